/*
 * Animates a group's alpha, a rectangle's offset or scale, or a graphic's colour from its present
 * value to a target. The extension methods capture the start value, then give Replace a closure
 * that writes the blend. Replace stops the component's earlier tween in the same channel, so the
 * two don't fight over one property, while different channels run side by side.
 */
using System.Runtime.CompilerServices;

namespace Corvanth.Platform;

/// <summary>The usual tweens. Starting one stops the last of its kind on the same component.</summary>
public static class Tweens
{
    private enum Channel { Alpha, Offset, Scale, Colour }

    public static Tween FadeTo(this UiGroup group, float alpha, float seconds, Ease ease = Ease.Out)
    {
        // Read at the call, so a fade interrupted at 0.4 carries on from 0.4 without a jump.
        float from = group.Alpha;
        return Replace(group, Channel.Alpha, seconds, progress => group.Alpha = float.Lerp(from, alpha, progress), ease);
    }

    public static Tween MoveTo(this Rect rect, Vector2 offset, float seconds, Ease ease = Ease.Out)
    {
        Vector2 from = rect.Offset;
        return Replace(rect, Channel.Offset, seconds, progress => rect.Offset = Vector2.Lerp(from, offset, progress), ease);
    }

    public static Tween ScaleTo(this Rect rect, float scale, float seconds, Ease ease = Ease.Out)
    {
        (Vector3 from, Vector3 to) = (rect.Object.LocalScale, new Vector3(scale));
        return Replace(rect, Channel.Scale, seconds, progress => rect.Object.LocalScale = Vector3.Lerp(from, to, progress), ease);
    }

    public static Tween TintTo(this Graphic graphic, Colour colour, float seconds, Ease ease = Ease.Out)
    {
        Colour from = graphic.Colour;
        return Replace(graphic, Channel.Colour, seconds, progress => graphic.Colour = Colour.Lerp(from, colour, progress), ease);
    }

    private static Tween Replace(Component owner, Channel channel, float seconds, Action<float> apply, Ease ease)
    {
        var latest = Engine.Get<ConditionalWeakTable<Component, Dictionary<Channel, Tween>>>().GetOrCreateValue(owner);
        // A stopped tween doesn't run what was added to it with Then.
        latest.GetValueOrDefault(channel)?.Stop();
        return latest[channel] = Tween.Start(owner, seconds, apply, ease);
    }
}
