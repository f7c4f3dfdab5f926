namespace Corvanth;

/// <summary>A bar with a figure beside it, which another component shows and fills.</summary>
public class HitVitals
{
    /// <summary>Shown while there is a reading.</summary>
    public required SceneObject m_Root;
    /// <summary>Shows the reading's text.</summary>
    public Label? m_Text;
    /// <summary>Filled by the reading.</summary>
    public required Image m_Image;

    public void Toggle(bool shown) => m_Root.Active = shown;

    public void SetText(string text) => m_Text?.Text = text;

    public void SetImage(float fill) => m_Image.Fill = fill;

    public float getAmount() => m_Image.Fill;

    /// <summary>Shows the reading, or hides for none.</summary>
    public void Show(Gauge? reading)
    {
        Toggle(reading is not null);
        if (reading is not { } gauge)
            return;

        SetText(gauge.Text);
        SetImage(gauge.Fill);
    }
}
