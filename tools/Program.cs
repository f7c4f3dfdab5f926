using System.CommandLine;
using Corvanth.Tools;

var quick = new Option<bool>("--quick") { Description = "Only read the content; run nothing." };
var check = new Command("check", "Load all content, run every template and scene, and report what is wrong.") { quick };
check.SetAction(given => ContentCheck.Report(given.GetValue(quick)));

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

return new RootCommand("Corvanth's developers' tools. './dev build' only builds.") { check, bench, gallery }.Parse(args).Invoke();
