/*
 * Holds the per-view values that are copied byte for byte into one uniform buffer, so the order
 * and size of the fields must match the shader's block. SetLens, SetLighting and SetLamps each
 * fill their own share before the upload. Sea heights and lamp places are stored relative to the
 * eye, so they must be given the same eye as the lens.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Corvanth.Desktop;

/// <summary>What every shader knows of the view being drawn. <c>common.glsl</c> says what each field holds.</summary>
[StructLayout(LayoutKind.Sequential)]
internal struct ViewUniforms
{
    public Matrix4x4 EyeToClip;
    public Vector4 Eye, Screen, ViewRight, ViewUp;
    public Vector4 KeyDirection, KeyLight, FillDirection, FillLight, SkyLight, GroundLight;
    public Vector4 Horizon, Zenith, Sunward, SunGlow;
    public Vector4 DeepWater, ShallowWater, Foam;
    public Vector4 ShadeArea, CascadeReach, CascadeTexel;
    public PerCascade EyeToShadow;
    public PerLamp LampPlace, LampLight, LampAxis;

    /// <summary>
    /// Overwrites EyeToClip too, so a caller with a matrix of its own, as for a shadow cascade,
    /// must put it in afterwards.
    /// </summary>
    public void SetLens(in Lens lens, int width, int height)
    {
        EyeToClip = lens.TurnAndProjection;
        Eye = new Vector4(lens.Eye, Clock.Time);
        Screen = new Vector4(width, height, lens.Near, lens.Far);
        (ViewRight, ViewUp) = (new Vector4(lens.Right, 0), new Vector4(lens.Up, 0));
    }

    public void SetLighting(Lighting lighting, Vector3 eye)
    {
        const float OutOfTheWay = -1e6f;
        (KeyDirection, KeyLight) = (new Vector4(lighting.KeyDirection, 0), new Vector4(lighting.Key, 0));
        (FillDirection, FillLight) = (new Vector4(lighting.FillDirection, 0), new Vector4(lighting.Fill, 0));
        (SkyLight, GroundLight) = (new Vector4(lighting.SkyLight, 0), new Vector4(lighting.GroundLight, 0));
        Horizon = new Vector4(lighting.Horizon, lighting.FogDensity);
        Zenith = new Vector4(lighting.Zenith, lighting.IsUnderwater ? 1 : 0.3f);
        (Sunward, SunGlow) = (new Vector4(lighting.Sunward, (int)lighting.FogMode), lighting.SunGlow);

        var surface = lighting.Sea is { } sea ? sea.Level - eye.Y : OutOfTheWay;
        // Under water this height is sent out of the way, while Foam still carries the true one.
        DeepWater = new Vector4(lighting.DeepWater, lighting.IsUnderwater ? OutOfTheWay : surface);
        // The floor of 0.01 keeps the reciprocal at 100 or less, even for a clarity of zero.
        ShallowWater = new Vector4(lighting.ShallowWater, 1 / MathF.Max(lighting.Sea?.clarity ?? 1, 0.01f));
        Foam = new Vector4(lighting.Foam, surface);
    }

    public void SetLamps(LampSet lamps, Vector3 eye)
    {
        // Slots from Count onwards keep what an earlier view left in them.
        for (var index = 0; index < lamps.Count; index++)
        {
            var (light, position, _, strength) = lamps[index];
            // A spot of 60 degrees gives cos 30, about 0.866, and a sharpness near 1.6 / 0.134, or
            // 12. Other kinds get -3, which lies below every cosine.
            var rim = light.kind == LightKind.Spot ? MathF.Cos(float.DegreesToRadians(light.spotAngle / 2)) : -3;
            var sharpness = light.kind == LightKind.Spot ? 1.6f / MathF.Max(1 - rim, 1e-4f) : 1;
            LampPlace[index] = new Vector4(position - eye, 1 / (light.range * light.range));
            LampLight[index] = new Vector4(Lighting.PowerOf(light) * strength, sharpness);
            LampAxis[index] = new Vector4(light.Object.Forward, rim);
        }
    }

    [InlineArray(GraphicsSettings.MostCascades)]
    public struct PerCascade
    {
        private Matrix4x4 _first;
    }

    [InlineArray(GraphicsSettings.MostLamps)]
    public struct PerLamp
    {
        private Vector4 _first;
    }
}
