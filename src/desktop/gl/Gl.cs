/*
 * Resolves OpenGL calls by name into unmanaged function pointers when the class is initialised,
 * and works out a few facts about the driver from them. Find looks among the exports of the
 * system's library first, then asks the platform's own lookup call. The static initialisers here
 * run from top to bottom, so a field may rely only on those above it. The pointers are read-only:
 * one that came back 0 stays 0 for the life of the process, so a context must be current on the
 * thread that first touches the class.
 */
using System.Runtime.InteropServices;

namespace Corvanth.Desktop;

/// <summary>
/// The OpenGL calls that the renderer needs and Raylib does not pass on: multisampled and depth-only targets, uniform blocks,
/// stencils. Only to be touched once a window is open.
/// </summary>
public static unsafe partial class Gl
{
    /// <summary>
    /// Has to stand above every field that calls Find, which would otherwise be handed a handle of
    /// zero. Load throws if the library is missing, and since this is a static initialiser, the
    /// failure reaches the caller as a TypeInitializationException at the first use of the class.
    /// </summary>
    private static readonly nint Library = NativeLibrary.Load(
        OperatingSystem.IsWindows() ? "opengl32.dll"
        : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
        : "libGL.so.1");

    /// <summary>
    /// Needed by the initialiser of IsSoftware just below, so it can't move beneath it. Should the
    /// driver return no name, the string is null and the comparison with true makes IsSoftware
    /// false.
    /// </summary>
    private static readonly delegate* unmanaged<uint, nint> GetString = (delegate* unmanaged<uint, nint>)Find("glGetString");

    /// <summary>Whether the processor draws, for want of a graphics card.</summary>
    public static readonly bool IsSoftware = Marshal.PtrToStringUTF8(GetString(RendererName))?.Contains("pipe") == true;

    /// <summary>
    /// Whether a software driver works through the calls on a thread of its own: then the game waits for it only where it
    /// must, since the driver's thread does the waiting otherwise.
    /// </summary>
    public static readonly bool IsThreaded = IsSoftware && DriverThread.IsAsked;

    /// <summary>Whether a buffer can stay mapped while the driver draws from it.</summary>
    public static readonly bool HasBufferStorage = HasExtension("GL_ARB_buffer_storage");

    public static readonly delegate* unmanaged<uint, void> ActiveTexture =
        (delegate* unmanaged<uint, void>)Find("glActiveTexture");

    public static readonly delegate* unmanaged<uint, uint, void> AttachShader =
        (delegate* unmanaged<uint, uint, void>)Find("glAttachShader");

    public static readonly delegate* unmanaged<uint, uint, void> BindBuffer =
        (delegate* unmanaged<uint, uint, void>)Find("glBindBuffer");

    /// <summary>
    /// Binds a buffer to a numbered binding point, the same number that UniformBlockBinding gives
    /// to a program's block; the block reads the buffer only where the two agree.
    /// </summary>
    public static readonly delegate* unmanaged<uint, uint, uint, void> BindBufferBase =
        (delegate* unmanaged<uint, uint, uint, void>)Find("glBindBufferBase");

    public static readonly delegate* unmanaged<uint, uint, void> BindFramebuffer =
        (delegate* unmanaged<uint, uint, void>)Find("glBindFramebuffer");

    public static readonly delegate* unmanaged<uint, uint, void> BindRenderbuffer =
        (delegate* unmanaged<uint, uint, void>)Find("glBindRenderbuffer");

    public static readonly delegate* unmanaged<uint, uint, void> BindTexture =
        (delegate* unmanaged<uint, uint, void>)Find("glBindTexture");

    /// <summary>
    /// A vertex array remembers its attributes and its element buffer. GpuMesh therefore binds its
    /// layout before it fills buffers and sets attributes, and only has to bind it again to draw.
    /// </summary>
    public static readonly delegate* unmanaged<uint, void> BindVertexArray =
        (delegate* unmanaged<uint, void>)Find("glBindVertexArray");

    public static readonly delegate* unmanaged<uint, void> BlendEquation =
        (delegate* unmanaged<uint, void>)Find("glBlendEquation");

    public static readonly delegate* unmanaged<uint, uint, void> BlendFunc =
        (delegate* unmanaged<uint, uint, void>)Find("glBlendFunc");

    /// <summary>
    /// The eight integers are two pairs of opposite corners, source first, not places and sizes: a
    /// 100 by 50 area that starts at 20, 10 is passed as 20, 10, 120, 60.
    /// </summary>
    public static readonly delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void> BlitFramebuffer =
        (delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void>)Find("glBlitFramebuffer");

    /// <summary>
    /// The size is in bytes. A null pointer reserves the room and leaves its content undefined.
    /// </summary>
    public static readonly delegate* unmanaged<uint, nint, void*, uint, void> BufferData =
        (delegate* unmanaged<uint, nint, void*, uint, void>)Find("glBufferData");

    /// <summary>
    /// May be 0 where the driver lacks it, so HasBufferStorage is to be checked before the call.
    /// The size of a buffer made this way can't be changed afterwards.
    /// </summary>
    public static readonly delegate* unmanaged<uint, nint, void*, uint, void> BufferStorage =
        (delegate* unmanaged<uint, nint, void*, uint, void>)Find("glBufferStorage");

    /// <summary>
    /// Obeys the write masks: with DepthMask at 0 the depth buffer keeps its old content even if
    /// the clear asks for it.
    /// </summary>
    public static readonly delegate* unmanaged<uint, void> Clear =
        (delegate* unmanaged<uint, void>)Find("glClear");

    public static readonly delegate* unmanaged<float, float, float, float, void> ClearColor =
        (delegate* unmanaged<float, float, float, float, void>)Find("glClearColor");

    /// <summary>
    /// The timeout is in nanoseconds, so a wait of 2 milliseconds is 2000000. The nint is the
    /// handle that FenceSync returned, which is a pointer rather than a numbered name.
    /// </summary>
    public static readonly delegate* unmanaged<nint, uint, ulong, uint> ClientWaitSync =
        (delegate* unmanaged<nint, uint, ulong, uint>)Find("glClientWaitSync");

    public static readonly delegate* unmanaged<uint, void> CompileShader =
        (delegate* unmanaged<uint, void>)Find("glCompileShader");

    public static readonly delegate* unmanaged<uint, uint, nint, nint, nint, void> CopyBufferSubData =
        (delegate* unmanaged<uint, uint, nint, nint, nint, void>)Find("glCopyBufferSubData");

    public static readonly delegate* unmanaged<uint> CreateProgram =
        (delegate* unmanaged<uint>)Find("glCreateProgram");

    public static readonly delegate* unmanaged<uint, uint> CreateShader =
        (delegate* unmanaged<uint, uint>)Find("glCreateShader");

    /// <summary>
    /// Takes a count and a pointer to that many names, as do the other calls that delete buffers,
    /// targets, textures and vertex arrays. GpuMesh hands such a pointer to Gl.Delete together with
    /// a single name.
    /// </summary>
    public static readonly delegate* unmanaged<int, uint*, void> DeleteBuffers =
        (delegate* unmanaged<int, uint*, void>)Find("glDeleteBuffers");

    public static readonly delegate* unmanaged<int, uint*, void> DeleteFramebuffers =
        (delegate* unmanaged<int, uint*, void>)Find("glDeleteFramebuffers");

    public static readonly delegate* unmanaged<uint, void> DeleteProgram =
        (delegate* unmanaged<uint, void>)Find("glDeleteProgram");

    public static readonly delegate* unmanaged<int, uint*, void> DeleteRenderbuffers =
        (delegate* unmanaged<int, uint*, void>)Find("glDeleteRenderbuffers");

    public static readonly delegate* unmanaged<uint, void> DeleteShader =
        (delegate* unmanaged<uint, void>)Find("glDeleteShader");

    public static readonly delegate* unmanaged<nint, void> DeleteSync =
        (delegate* unmanaged<nint, void>)Find("glDeleteSync");

    public static readonly delegate* unmanaged<int, uint*, void> DeleteTextures =
        (delegate* unmanaged<int, uint*, void>)Find("glDeleteTextures");

    public static readonly delegate* unmanaged<int, uint*, void> DeleteVertexArrays =
        (delegate* unmanaged<int, uint*, void>)Find("glDeleteVertexArrays");

    /// <summary>
    /// OpenGL's booleans are one byte wide, so they are passed as byte, 0 or 1; a C# bool would by
    /// default be marshalled as four bytes.
    /// </summary>
    public static readonly delegate* unmanaged<byte, byte, byte, byte, void> ColorMask =
        (delegate* unmanaged<byte, byte, byte, byte, void>)Find("glColorMask");
    public static readonly delegate* unmanaged<byte, void> DepthMask =
        (delegate* unmanaged<byte, void>)Find("glDepthMask");

    public static readonly delegate* unmanaged<uint, void> Disable =
        (delegate* unmanaged<uint, void>)Find("glDisable");

    public static readonly delegate* unmanaged<uint, int, int, void> DrawArrays =
        (delegate* unmanaged<uint, int, int, void>)Find("glDrawArrays");

    public static readonly delegate* unmanaged<uint, int, int, int, void> DrawArraysInstanced =
        (delegate* unmanaged<uint, int, int, int, void>)Find("glDrawArraysInstanced");

    /// <summary>
    /// The count is in corners, not triangles, and the last argument is an offset in bytes into the
    /// bound element buffer. GpuMesh.Draw with 300 corners and a share of 0.5 rounds 100 × 0.5 to
    /// 50 triangles and so passes 150.
    /// </summary>
    public static readonly delegate* unmanaged<uint, int, uint, nint, void> DrawElements =
        (delegate* unmanaged<uint, int, uint, nint, void>)Find("glDrawElements");

    /// <summary>
    /// The offset is again in bytes: a batch whose FirstVertex is 300 starts at 600 with two-byte
    /// corners and at 1200 with four-byte ones. No argument names the first instance, so GpuMesh
    /// moves the instance attributes to batch.First before each call.
    /// </summary>
    public static readonly delegate* unmanaged<uint, int, uint, nint, int, void> DrawElementsInstanced =
        (delegate* unmanaged<uint, int, uint, nint, int, void>)Find("glDrawElementsInstanced");

    public static readonly delegate* unmanaged<uint, void> DrawBuffer =
        (delegate* unmanaged<uint, void>)Find("glDrawBuffer");

    public static readonly delegate* unmanaged<uint, void> Enable =
        (delegate* unmanaged<uint, void>)Find("glEnable");

    public static readonly delegate* unmanaged<uint, void> EnableVertexAttribArray =
        (delegate* unmanaged<uint, void>)Find("glEnableVertexAttribArray");

    public static readonly delegate* unmanaged<uint, uint, nint> FenceSync =
        (delegate* unmanaged<uint, uint, nint>)Find("glFenceSync");

    public static readonly delegate* unmanaged<void> Finish =
        (delegate* unmanaged<void>)Find("glFinish");

    public static readonly delegate* unmanaged<void> Flush =
        (delegate* unmanaged<void>)Find("glFlush");

    public static readonly delegate* unmanaged<uint, uint, uint, uint, void> FramebufferRenderbuffer =
        (delegate* unmanaged<uint, uint, uint, uint, void>)Find("glFramebufferRenderbuffer");

    public static readonly delegate* unmanaged<uint, uint, uint, uint, int, void> FramebufferTexture2D =
        (delegate* unmanaged<uint, uint, uint, uint, int, void>)Find("glFramebufferTexture2D");

    public static readonly delegate* unmanaged<uint, void> FrontFace =
        (delegate* unmanaged<uint, void>)Find("glFrontFace");

    public static readonly delegate* unmanaged<int, uint*, void> GenBuffers =
        (delegate* unmanaged<int, uint*, void>)Find("glGenBuffers");


    public static readonly delegate* unmanaged<int, uint*, void> GenFramebuffers =
        (delegate* unmanaged<int, uint*, void>)Find("glGenFramebuffers");

    public static readonly delegate* unmanaged<int, uint*, void> GenRenderbuffers =
        (delegate* unmanaged<int, uint*, void>)Find("glGenRenderbuffers");

    public static readonly delegate* unmanaged<int, uint*, void> GenTextures =
        (delegate* unmanaged<int, uint*, void>)Find("glGenTextures");

    public static readonly delegate* unmanaged<int, uint*, void> GenVertexArrays =
        (delegate* unmanaged<int, uint*, void>)Find("glGenVertexArrays");

    /// <summary>
    /// Writes through the pointer as many integers as the value asked for has, so the caller must
    /// leave room for all of them; a viewport, for one, takes four.
    /// </summary>
    public static readonly delegate* unmanaged<uint, int*, void> GetIntegerv =
        (delegate* unmanaged<uint, int*, void>)Find("glGetIntegerv");

    public static readonly delegate* unmanaged<uint, uint, int*, void> GetProgramiv =
        (delegate* unmanaged<uint, uint, int*, void>)Find("glGetProgramiv");

    public static readonly delegate* unmanaged<uint, int, int*, byte*, void> GetShaderInfoLog =
        (delegate* unmanaged<uint, int, int*, byte*, void>)Find("glGetShaderInfoLog");

    public static readonly delegate* unmanaged<uint, uint, nint> GetStringi =
        (delegate* unmanaged<uint, uint, nint>)Find("glGetStringi");

    /// <summary>
    /// Returns uint.MaxValue, not 0, for a block that the linked program doesn't have, since 0 is a
    /// valid index.
    /// </summary>
    public static readonly delegate* unmanaged<uint, byte*, uint> GetUniformBlockIndex =
        (delegate* unmanaged<uint, byte*, uint>)Find("glGetUniformBlockIndex");

    /// <summary>
    /// Returns -1 for a name that the linked program doesn't use, and the uniform calls quietly
    /// ignore that location.
    /// </summary>
    public static readonly delegate* unmanaged<uint, byte*, int> GetUniformLocation =
        (delegate* unmanaged<uint, byte*, int>)Find("glGetUniformLocation");

    public static readonly delegate* unmanaged<uint, void> LinkProgram =
        (delegate* unmanaged<uint, void>)Find("glLinkProgram");

    /// <summary>
    /// Returns null when the mapping fails, so the result has to be checked before anything is
    /// written through it.
    /// </summary>
    public static readonly delegate* unmanaged<uint, nint, nint, uint, void*> MapBufferRange =
        (delegate* unmanaged<uint, nint, nint, uint, void*>)Find("glMapBufferRange");

    public static readonly delegate* unmanaged<float, float, void> PolygonOffset =
        (delegate* unmanaged<float, float, void>)Find("glPolygonOffset");

    public static readonly delegate* unmanaged<uint, void> ReadBuffer =
        (delegate* unmanaged<uint, void>)Find("glReadBuffer");

    public static readonly delegate* unmanaged<int, int, int, int, uint, uint, void*, void> ReadPixels =
        (delegate* unmanaged<int, int, int, int, uint, uint, void*, void>)Find("glReadPixels");

    public static readonly delegate* unmanaged<uint, int, uint, int, int, void> RenderbufferStorageMultisample =
        (delegate* unmanaged<uint, int, uint, int, int, void>)Find("glRenderbufferStorageMultisample");

    /// <summary>
    /// Takes an array of strings and an array of their lengths in bytes; where the lengths are
    /// null, each string must end in a zero byte.
    /// </summary>
    public static readonly delegate* unmanaged<uint, int, byte**, int*, void> ShaderSource =
        (delegate* unmanaged<uint, int, byte**, int*, void>)Find("glShaderSource");

    public static readonly delegate* unmanaged<uint, int, uint, void> StencilFunc =
        (delegate* unmanaged<uint, int, uint, void>)Find("glStencilFunc");

    public static readonly delegate* unmanaged<uint, uint, uint, void> StencilOp =
        (delegate* unmanaged<uint, uint, uint, void>)Find("glStencilOp");

    public static readonly delegate* unmanaged<uint, int, uint, int, int, int, uint, uint, void*, void> TexImage2D =
        (delegate* unmanaged<uint, int, uint, int, int, int, uint, uint, void*, void>)Find("glTexImage2D");

    public static readonly delegate* unmanaged<uint, uint, int, void> TexParameteri =
        (delegate* unmanaged<uint, uint, int, void>)Find("glTexParameteri");

    public static readonly delegate* unmanaged<int, int, void> Uniform1i =
        (delegate* unmanaged<int, int, void>)Find("glUniform1i");

    /// <summary>
    /// The count is in vectors, not floats: 3 reads three Vector4, which is 48 bytes. It sets the
    /// program in use, so UseProgram comes first.
    /// </summary>
    public static readonly delegate* unmanaged<int, int, Vector4*, void> Uniform4fv =
        (delegate* unmanaged<int, int, Vector4*, void>)Find("glUniform4fv");

    public static readonly delegate* unmanaged<uint, uint, uint, void> UniformBlockBinding =
        (delegate* unmanaged<uint, uint, uint, void>)Find("glUniformBlockBinding");

    public static readonly delegate* unmanaged<uint, void> UseProgram =
        (delegate* unmanaged<uint, void>)Find("glUseProgram");

    /// <summary>
    /// A divisor of 1 moves an attribute on once per instance, 0 once per vertex. GpuMesh's
    /// instance fields start at location 4 and its shade sits at 10, which leaves room for six
    /// fields of four floats.
    /// </summary>
    public static readonly delegate* unmanaged<uint, uint, void> VertexAttribDivisor =
        (delegate* unmanaged<uint, uint, void>)Find("glVertexAttribDivisor");

    /// <summary>
    /// The last argument is a byte offset into the array buffer bound at the time of the call, and
    /// the attribute keeps to that buffer afterwards. So the right buffer must be bound first, as
    /// GpuMesh.Draw expects of its caller for a batch's instances.
    /// </summary>
    public static readonly delegate* unmanaged<uint, int, uint, byte, int, nint, void> VertexAttribPointer =
        (delegate* unmanaged<uint, int, uint, byte, int, nint, void>)Find("glVertexAttribPointer");

    public static readonly delegate* unmanaged<int, int, int, int, void> Viewport =
        (delegate* unmanaged<int, int, int, int, void>)Find("glViewport");

    /// <summary>
    /// Walks the driver's list of extensions, one name per index, until one equals the given name
    /// exactly; a longer name that merely begins the same doesn't count.
    /// </summary>
    private static bool HasExtension(string name)
    {
        const uint Extensions = 0x1F03, ExtensionCount = 0x821D;
        // Looks both calls up afresh instead of using the fields GetIntegerv and GetStringi: this
        // runs while HasBufferStorage is initialised, and those fields, being further down, are
        // still 0 then.
        var getIntegers = (delegate* unmanaged<uint, int*, void>)Find("glGetIntegerv");
        var getStringAt = (delegate* unmanaged<uint, uint, nint>)Find("glGetStringi");
        int count = 0;
        // Without glGetStringi the count stays 0, the loop below never runs, and the answer is
        // that the extension is absent.
        if (getStringAt != null)
            getIntegers(ExtensionCount, &count);

        for (var index = 0u; index < count; index++)
        {
            // The text belongs to the driver; it is copied into a managed string and must not be
            // freed. A null pointer gives a null string, which matches no name.
            if (Marshal.PtrToStringUTF8(getStringAt(Extensions, index)) == name)
                return true;
        }

        return false;
    }

    /// <summary>
    /// Returns the address of a call, or 0 if neither way finds one. The exports come first because
    /// on Windows opengl32.dll exports only the oldest calls, for which wglGetProcAddress gives
    /// nothing, while newer ones come only from the lookup, which needs a current context.
    /// </summary>
    private static nint Find(string name)
    {
        if (NativeLibrary.TryGetExport(Library, name, out var exported))
            return exported;

        // A call that the system's library lacks altogether is left at 0, and asked about before it is made.
        if (!NativeLibrary.TryGetExport(Library, OperatingSystem.IsWindows() ? "wglGetProcAddress" : "glXGetProcAddress", out var lookUp))
            return 0;

        // Pinned so that the garbage collector can't move the bytes while native code reads them.
        // The lookup gets no length, so the name must end in a zero byte. Both platforms' lookups
        // take one name and return an address, so one signature serves for either.
        fixed (byte* text = Utf8(name))
            return ((delegate* unmanaged<byte*, nint>)lookUp)(text);
    }
}
