/*
 * Builds a small canvas from text and clicks a button whose cancel event is wired to an inactive
 * lamp, so the lamp's state after one step tells whether releasing the button raised that event.
 */
namespace Corvanth.Tests;

public class TouchButtonTests
{
    private const string Stage = """
        Ui:
          Canvas: {}
          children:
            Zone: { Rect: { size: 40, offset: [300, 0] }, Image: {}, SkillCanceller: {} }
            Lamp: { active: false }
            Flag:
              Rect: { size: 80 }
              Image: {}
              Pellmore.PNX.UniversalButton: { skillList: [Zone], onCancelSkill: [Lamp:Active(true)] }
        """;

    [Fact]
    public void A_button_with_nothing_to_activate_raises_its_cancel_on_release()
    {
        using var game = Playtest.Stage(Stage);
        game.Click("Ui/Flag").Step();
        Assert.True(game.Find("Lamp").Active);
    }
}
