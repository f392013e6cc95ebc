using System.Runtime.InteropServices;

namespace Backgammon.Desktop;

/// <summary>
/// The few OpenGL calls the drawing library does not offer: the renderer's name and multisampled render buffers.
/// They are looked up in the system's OpenGL library while the window's context is current.
/// </summary>
internal sealed unsafe class GlFunctions
{
    private const uint RendererString = 0x1F01;
    private const uint RenderbufferTarget = 0x8D41;
    private const uint Rgba8 = 0x8058;
    private const uint Depth24 = 0x81A6;

    private readonly delegate* unmanaged<uint, byte*> getString;
    private readonly delegate* unmanaged<int, uint*, void> genRenderbuffers;
    private readonly delegate* unmanaged<uint, uint, void> bindRenderbuffer;
    private readonly delegate* unmanaged<uint, int, uint, int, int, void> renderbufferStorageMultisample;
    private readonly delegate* unmanaged<int, uint*, void> deleteRenderbuffers;

    private GlFunctions(Func<string, nint> find)
    {
        getString = (delegate* unmanaged<uint, byte*>)find("glGetString");
        genRenderbuffers = (delegate* unmanaged<int, uint*, void>)find("glGenRenderbuffers");
        bindRenderbuffer = (delegate* unmanaged<uint, uint, void>)find("glBindRenderbuffer");
        renderbufferStorageMultisample = (delegate* unmanaged<uint, int, uint, int, int, void>)find("glRenderbufferStorageMultisample");
        deleteRenderbuffers = (delegate* unmanaged<int, uint*, void>)find("glDeleteRenderbuffers");
    }

    /// <summary>The calls of the current context, or null (with the reason) when the OpenGL library or one of them is missing.</summary>
    public static GlFunctions? Load(out string? problem)
    {
        problem = null;
        var library = LibraryNames().Select(Open).FirstOrDefault(handle => handle != 0);
        if (library == 0)
        {
            problem = "the system's OpenGL library could not be opened";
            return null;
        }

        // Newer calls may only be handed out by the library's own look-up, as on Windows.
        var lookUp = (delegate* unmanaged<byte*, nint>)Export(library, OperatingSystem.IsWindows() ? "wglGetProcAddress" : "glXGetProcAddressARB");
        var missing = new List<string>();
        var functions = new GlFunctions(name =>
        {
            var found = Export(library, name);
            if (found == 0 && lookUp != null)
            {
                found = LookUp(lookUp, name);
            }

            if (found == 0)
            {
                missing.Add(name);
            }

            return found;
        });
        if (missing.Count > 0)
        {
            problem = $"the OpenGL library lacks {string.Join(", ", missing)}";
            return null;
        }

        return functions;
    }

    /// <summary>The renderer's name as the driver gives it, or null.</summary>
    public string? RendererName() => Marshal.PtrToStringAnsi((nint)getString(RendererString));

    /// <summary>A new render buffer of <paramref name="samples"/> samples a pixel, of colour or of depth; 0 when the driver refuses.</summary>
    public uint MultisampledBuffer(bool depth, int samples, int width, int height)
    {
        uint id = 0;
        genRenderbuffers(1, &id);
        if (id == 0)
        {
            return 0;
        }

        bindRenderbuffer(RenderbufferTarget, id);
        renderbufferStorageMultisample(RenderbufferTarget, samples, depth ? Depth24 : Rgba8, width, height);
        bindRenderbuffer(RenderbufferTarget, 0);
        return id;
    }

    /// <summary>Frees a render buffer made by <see cref="MultisampledBuffer"/>.</summary>
    public void DeleteBuffer(uint id)
    {
        if (id != 0)
        {
            deleteRenderbuffers(1, &id);
        }
    }

    private static IEnumerable<string> LibraryNames()
    {
        if (OperatingSystem.IsWindows())
        {
            return ["opengl32.dll"];
        }

        return OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"] : ["libGL.so.1", "libGL.so"];
    }

    private static nint Open(string name) => NativeLibrary.TryLoad(name, out var handle) ? handle : 0;

    private static nint Export(nint library, string name) => NativeLibrary.TryGetExport(library, name, out var address) ? address : 0;

    private static nint LookUp(delegate* unmanaged<byte*, nint> lookUp, string name)
    {
        var bytes = System.Text.Encoding.ASCII.GetBytes(name + "\0");
        fixed (byte* text = bytes)
        {
            var address = lookUp(text);

            // The Windows look-up answers a few small numbers instead of null for a call it lacks.
            return address is >= -1 and <= 3 ? 0 : address;
        }
    }
}
