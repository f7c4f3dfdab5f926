using System.Runtime.CompilerServices;
using Corvanth.Desktop;

namespace Corvanth.Tests;

internal static class DriverSetUp
{
    /// <summary>The windows of the tests ask the driver for its own thread as the game's does, before the tests' threads start.</summary>
    [ModuleInitializer]
    internal static void AskForTheDriverThread() => DriverThread.Ask();
}
