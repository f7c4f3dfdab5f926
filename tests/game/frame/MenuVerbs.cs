/*
 * Lets tests chain menu and console input on a Playtest, with the short waits that screens need
 * built into the steps.
 */
using Corriwen.UI.Dravik;

namespace Corvanth.Tests;

internal static class MenuVerbs
{
    public static Playtest WaitFor(this Playtest game, string scene) => game.WaitUntil(() => Scene.Name == scene, 15f).Step(2);

    public static Playtest PassSplash(this Playtest game) => game.Press(Key.Space).Wait(0.8f);

    public static Playtest Tap(this Playtest game, string path) => game.Click(path).Wait(0.3f);

    public static Playtest OpenSettings(this Playtest game) => game.Press(Key.Escape).Wait(0.3f);

    public static Playtest Command(this Playtest game, string word) => game.TypeText(word).Step().Press(Key.Enter);

    /// <summary>
    /// Single throws when no selector or more than one carries the tag, so a tag has to be unique
    /// in the scene.
    /// </summary>
    public static HorizontalSelector Selector(string tag) =>
        Scene.FindAll<HorizontalSelector>().Single(selector => selector.selectorTag == tag);
}
