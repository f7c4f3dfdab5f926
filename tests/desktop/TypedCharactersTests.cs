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

    // A library without its table of symbols, or a file that isn't one, leaves the hook unset and the library's queue in use.
    [Theory]
    [InlineData("cut short")]
    [InlineData("sections past the end")]
    [InlineData("no table of symbols")]
    [InlineData("empty entries")]
    public void A_library_whose_hook_cant_be_found_gives_no_place_for_it(string fault)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Elsewhere the library's own queue serves.");
        byte[] file = Assert.NotNull(TypedCharacters.WindowLibrary()).File.ToArray();
        int sections = (int)BitConverter.ToUInt64(file, 0x28), size = BitConverter.ToUInt16(file, 0x3A);
        int count = BitConverter.ToUInt16(file, 0x3C);
        for (int i = 0; i < count; i++)
        {
            int kind = sections + i * size + 4;
            if (fault == "no table of symbols" && BitConverter.ToUInt32(file, kind) == 2)
                BitConverter.GetBytes(8u).CopyTo(file, kind);
            if (fault == "empty entries" && BitConverter.ToUInt32(file, kind) == 2)
                BitConverter.GetBytes(0ul).CopyTo(file, sections + i * size + 0x38);
        }

        if (fault == "sections past the end")
            BitConverter.GetBytes((ulong)file.Length - 8).CopyTo(file, 0x28);
        byte[] tried = fault == "cut short" ? file[..(file.Length / 2)] : file;

        Assert.Equal(0ul, TypedCharacters.OffsetIn(tried, "glfwSetCharCallback"u8));
    }
}
