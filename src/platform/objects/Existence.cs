using System.Diagnostics.CodeAnalysis;

namespace Corvanth.Platform;

/// <summary>A reference can outlive what it points to; <c>Exists</c> is false for null and for anything removed.</summary>
public static class Existence
{
    extension([NotNullWhen(true)] SceneObject? thing)
    {
        public bool Exists => thing is { IsRemoved: false };
    }

    extension([NotNullWhen(true)] Component? thing)
    {
        public bool Exists => thing is { IsRemoved: false };
    }
}
