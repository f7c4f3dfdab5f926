namespace Corvanth.Tests;

/// <summary>The worlds that a player can choose, for the tests that go through each of them.</summary>
public static class ShippedWorlds
{
    public static TheoryData<string> All => new() { "IsLand", "OpenWord", "City", "Training", "Building" };
}
