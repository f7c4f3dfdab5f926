/*
 * Builds the command line of the developers' tools and runs the command that was asked for. Each
 * command passes its parsed options to one static method, and what Invoke returns becomes the exit
 * code of the process, so that a script can tell a failure: Bench.RunAll, for one, gives 1 when no
 * bench has the name.
 */
using System.CommandLine;
using Corvanth.Tools;

// Before any other thread starts, since the environment is changed natively.
Corvanth.Desktop.DriverThread.Ask();

var quick = new Option<bool>("--quick") { Description = "Only read the content; run nothing." };
var fields = new Option<bool>("--fields") { Description = "Only list the fields that content sets and no line describes." };
var check = new Command("check", "Load all content, run every template and scene, and report what is wrong.") { quick, fields };
// With both options given, --fields wins and --quick is not looked at.
check.SetAction(given => given.GetValue(fields) ? FieldNotes.Report() : ContentCheck.Report(given.GetValue(quick)));

// Left out, the name is empty, which Bench.RunAll takes as every bench.
var benchName = new Argument<string>("name") { DefaultValueFactory = _ => "" };
var bench = new Command("bench", "Measure speed, one figure a line.") { benchName };
bench.SetAction(given => Bench.RunAll(given.GetValue(benchName)!));

var folder = new Argument<string>("dir");
var filter = new Argument<string>("filter")
{
    Description = "Part of a picture's name, such as 'models/rifle' or 'scenes'.",
    DefaultValueFactory = _ => "",
};
var gallery = new Command("gallery", "Write pictures of the content, to look at.") { folder, filter };
gallery.SetAction(given => Gallery.DrawAll(given.GetValue(folder)!, given.GetValue(filter)!));

var seed = new Option<int>("--seed") { DefaultValueFactory = _ => 1 };
var minutes =
    new Option<float>("--minutes") { Description = "Game minutes, over all the worlds.", DefaultValueFactory = _ => 10f };
var faults = new Option<bool>("--faults")
{
    Description = "Also kill the game, fill its disk and spoil its files now and then, and check each world comes back whole.",
};
var soak = new Command("soak", "Play every world at random, and report what goes wrong.") { seed, minutes, faults };
soak.SetAction(given => Soak.Report(given.GetValue(seed), given.GetValue(minutes), given.GetValue(faults)));

// A command must be in this list to be reachable; declaring it above is not enough.
return new RootCommand("Corvanth's developers' tools. './dev build' only builds.") { check, bench, gallery, soak }
    .Parse(args).Invoke();
