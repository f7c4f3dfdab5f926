namespace Corvanth;

/// <summary>Shows short messages over the game. Each is a copy of a template, which stays a while and then fades.</summary>
public sealed class MessageDisplayer : MonoSingleton<MessageDisplayer>
{
    // Inactive objects, each under the layout in which its copies stack
    public required GiveText m_ErrMessageTemplate;
    public required GiveText m_GiveMessageTemplate;
    public required GiveText m_TitleMessageTemplate;

    /// <summary>Stands in when a caller gives no colour.</summary>
    public Colour m_BaseMessageColor = new(1f, 235f / 255f, 4f / 255f, 1f);

    /// <summary>Seconds before a message starts to fade.</summary>
    public float m_FadeDelay = 3f;

    /// <summary>Opacity a second.</summary>
    public float m_FadeSpeed = 0.3f;

    /// <summary>The cost line of each item, while it shows.</summary>
    private readonly Dictionary<string, ShownCost> _costs = [];

    /// <summary>Tells the player what they have received.</summary>
    public void PushMessage(SavableItem item, Colour colour = default)
    {
        string name = LocalizationManager.Translate(item.Name).Trim();
        Show(m_GiveMessageTemplate, $"{name} + {item.CurrentInStack}", colour).icon?.Picture = item.ItemData.Icon;
    }

    /// <summary>Tells the player why something was refused.</summary>
    public void PushErrMessage(string message, Colour colour = default) => Show(m_ErrMessageTemplate, message, colour);

    /// <summary>Tells the player of a fault, with "{0}", "{1}" and so on in the text filled in.</summary>
    public void PushErrMessage(string message, object?[] arguments) =>
        Show(m_ErrMessageTemplate, "", default).TitleText.Show(message, arguments);

    /// <summary>
    /// Tells the player what a piece or a repair took. A cost of the same item still on screen grows by the amount, so that a
    /// run of walls shows one line for their wood.
    /// </summary>
    public void PushCost(string itemName, int amount)
    {
        if (_costs.GetValueOrDefault(itemName) is { Message.Exists: true } shown)
        {
            var group = shown.Message.Require<UiGroup>();
            group.Alpha = m_BaseMessageColor.A;
            shown.Fade.Stop();
            shown.Fade = Run(FadeMessage(group));
        }
        else
        {
            var message = Show(m_ErrMessageTemplate, "", default, out var fade);
            shown = _costs[itemName] = new ShownCost { Message = message, Fade = fade };
        }

        shown.Amount += amount;
        shown.Message.TitleText.Text = $"{LocalizationManager.Translate(itemName)} -{shown.Amount}";
    }

    /// <summary>Announces an event.</summary>
    public void TitleMessage(string message, Colour colour = default) =>
        Show(m_TitleMessageTemplate, message, colour).TitleText.Colour = OrBase(colour) with { A = 1f };

    private GiveText Show(GiveText template, string text, Colour colour) => Show(template, text, colour, out _);

    private GiveText Show(GiveText template, string text, Colour colour, out Routine fade)
    {
        var message = template.Object.Copy(template.Object.Parent).Require<GiveText>();
        message.Object.Active = true;
        message.TitleText.Text = text;
        var group = message.Require<UiGroup>();
        group.Alpha = OrBase(colour).A;
        fade = Run(FadeMessage(group));
        return message;
    }

    private sealed class ShownCost
    {
        public required GiveText Message;
        public required Routine Fade;
        public int Amount;
    }

    private Colour OrBase(Colour colour) => colour == default ? m_BaseMessageColor : colour;

    private IEnumerable<Wait> FadeMessage(UiGroup group)
    {
        yield return Wait.Seconds(m_FadeDelay);
        while (group.Exists && group.Alpha > 0f)
        {
            group.Alpha = Maths.MoveTowards(group.Alpha, 0f, Clock.Delta * m_FadeSpeed);
            yield return Wait.Frame;
        }

        if (group.Exists)
            group.Object.Remove();
    }
}
