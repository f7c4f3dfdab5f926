using System.Runtime.InteropServices;
using System.Text;
using Raylib_cs;

namespace Corvanth.Desktop;

/// <summary>
/// Takes every character typed, however many come between two polls. The window library keeps the first 16 of a poll and lets
/// the rest fall, as when an input method commits a long phrase, a frame stalls while the player types, or a tool types for
/// them. So on Linux its own character hook is asked to hand each one here instead; that hook isn't exported, and is found by
/// name in the library's table of symbols. Where it can't be found, the library's queue serves.
/// </summary>
public static unsafe partial class TypedCharacters
{
    private const string Libc = "libc.so.6";
    private const uint SymbolTable = 2;

    /// <summary>Bytes of one entry of a 64-bit table of symbols: its name, kind, section and value.</summary>
    private const int SymbolSize = 16;

    private static readonly Queue<Rune> Typed = new(64);
    private static bool _hooked;

    /// <summary>Call once the window is open.</summary>
    public static void Hook()
    {
        if (!OperatingSystem.IsLinux() || WindowLibrary() is not var (file, loadedAt))
            return;

        ulong current = OffsetIn(file, "glfwGetCurrentContext"u8), setHook = OffsetIn(file, "glfwSetCharCallback"u8);
        if (current == 0 || setHook == 0)
            return;

        nint window = ((delegate* unmanaged<nint>)(loadedAt + (nint)current))();
        if (window == 0)
            return;

        var hook = (delegate* unmanaged<nint, delegate* unmanaged<nint, uint, void>, nint>)(loadedAt + (nint)setHook);
        hook(window, &OnCharacter);
        _hooked = true;
    }

    /// <summary>The next character typed since the last poll, in order.</summary>
    public static bool TryTake(out Rune character)
    {
        if (_hooked)
            return Typed.TryDequeue(out character);

        character = default;
        for (int code = Raylib.GetCharPressed(); code != 0; code = Raylib.GetCharPressed())
        {
            if (Rune.TryCreate(code, out character))
                return true;
        }

        return false;
    }

    /// <summary>The window library's file, and where it is loaded; null where that can't be told.</summary>
    public static (byte[] File, nint LoadedAt)? WindowLibrary()
    {
        try
        {
            nint library = NativeLibrary.Load("raylib", typeof(Raylib).Assembly, null);
            if (dladdr(NativeLibrary.GetExport(library, "GetCharPressed"), out var found) == 0 || found.FileName == 0)
                return null;
            return (File.ReadAllBytes(Marshal.PtrToStringUTF8(found.FileName)!), found.LoadedAt);
        }
        catch (Exception error) when (error is IOException or DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>
    /// The value of the named symbol in a 64-bit ELF file's table of symbols, or 0: for a function of a library, its offset from
    /// where the library is loaded.
    /// </summary>
    public static ulong OffsetIn(ReadOnlySpan<byte> elf, ReadOnlySpan<byte> name)
    {
        if (elf.Length < 64 || !elf[..4].SequenceEqual("\u007fELF"u8) || elf[4] != 2)
            return 0;

        // A file cut short, or one whose tables point past its end, has no symbol to offer: the library's queue serves.
        try
        {
            return Find(elf, name);
        }
        catch (ArgumentOutOfRangeException)
        {
            return 0;
        }
    }

    private static ulong Find(ReadOnlySpan<byte> elf, ReadOnlySpan<byte> name)
    {
        var sections = elf[(int)Read<ulong>(elf, 0x28)..];
        int size = Read<ushort>(elf, 0x3A), count = Read<ushort>(elf, 0x3C);
        for (int i = 0; i < count; i++)
        {
            var section = sections.Slice(i * size, size);
            if (Read<uint>(section, 4) != SymbolTable)
                continue;

            var symbols = elf.Slice((int)Read<ulong>(section, 0x18), (int)Read<ulong>(section, 0x20));
            var linked = sections.Slice((int)Read<uint>(section, 0x28) * size, size);
            var names = elf.Slice((int)Read<ulong>(linked, 0x18), (int)Read<ulong>(linked, 0x20));
            int entry = (int)Read<ulong>(section, 0x38);
            if (entry < SymbolSize)
                continue;

            for (int at = 0; at + entry <= symbols.Length; at += entry)
            {
                var named = names[(int)Read<uint>(symbols, at)..];
                int end = named.IndexOf((byte)0);
                if (end == name.Length && named[..end].SequenceEqual(name))
                    return Read<ulong>(symbols, at + 8);
            }
        }

        return 0;
    }

    private static T Read<T>(ReadOnlySpan<byte> bytes, int at) where T : unmanaged =>
        MemoryMarshal.Read<T>(bytes.Slice(at, sizeof(T)));

    [UnmanagedCallersOnly]
    private static void OnCharacter(nint window, uint code)
    {
        if (Rune.TryCreate(code, out var character))
            Typed.Enqueue(character);
    }

    [LibraryImport(Libc)]
    private static partial int dladdr(nint address, out LoadedSymbol found);

    [StructLayout(LayoutKind.Sequential)]
    private struct LoadedSymbol
    {
        public nint FileName;
        public nint LoadedAt;
        public nint SymbolName;
        public nint SymbolAt;
    }
}
