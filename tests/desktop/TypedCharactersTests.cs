using Corvanth.Desktop;

namespace Corvanth.Tests;

public class TypedCharactersTests
{
    // Without the hook the window library keeps only 16 characters a frame, and a long phrase from an input method loses its end.
    [Fact]
    public void Every_character_typed_in_a_frame_can_be_taken_from_the_window_library()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Elsewhere the library's own queue serves.");
        var (file, loadedAt) = Assert.NotNull(TypedCharacters.WindowLibrary());

        Assert.NotEqual(0, loadedAt);
        Assert.NotEqual(0ul, TypedCharacters.OffsetIn(file, "glfwGetCurrentContext"u8));
        Assert.NotEqual(0ul, TypedCharacters.OffsetIn(file, "glfwSetCharCallback"u8));
        Assert.Equal(0ul, TypedCharacters.OffsetIn(file, "glfwNoSuchThing"u8));
    }
}
