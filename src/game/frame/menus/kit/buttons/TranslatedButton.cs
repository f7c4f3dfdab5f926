namespace Corriwen.UI.Dravik;

/// <summary>A button that gives its captions keys from its own fields, so that they follow the language.</summary>
public abstract class TranslatedButton : Component
{
    /// <summary>Writes the captions.</summary>
    public abstract void Change();

    protected override void OnStart() => Change();

    protected void Caption(string key, params ReadOnlySpan<string> paths)
    {
        foreach (string path in paths)
            Object.Find(path)?.Get<Label>()?.Text = key;
    }

    protected void Illustrate(Picture? picture, params ReadOnlySpan<string> paths)
    {
        foreach (string path in paths)
            Object.Find(path)?.Get<Image>()?.Picture = picture;
    }
}
