using System.Runtime.InteropServices;

namespace Stonemile.Desktop;

/// <summary>The few calls of OpenGL 1.1 that raylib does not pass on.</summary>
static unsafe class OpenGl
{
    const uint Renderer = 0x1F01, Multisample = 0x809D, Texture2D = 0x0DE1;
    const uint Greater = 0x0204, LessOrEqual = 0x0203;
    const uint MagFilter = 0x2800, MinFilter = 0x2801, CompareMode = 0x884C, Linear = 0x2601, CompareToTexture = 0x884E;

    static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "SwiftShader", "Software", "Basic Render", "GDI Generic"];

    static readonly nint Library = NativeLibrary.Load(
        OperatingSystem.IsWindows() ? "opengl32.dll" : OperatingSystem.IsMacOS()
            ? "/System/Library/Frameworks/OpenGL.framework/OpenGL" : "libGL.so.1");

    public static bool IsSoftwareRenderer =>
        Marshal.PtrToStringUTF8(((delegate* unmanaged<uint, nint>)Find("glGetString"))(Renderer)) is { } name
            && SoftwareRenderers.Any(name.Contains);

    /// <summary>The X display of the current context; 0 on other window systems.</summary>
    public static nint XDisplay =>
        NativeLibrary.TryGetExport(Library, "glXGetCurrentDisplay", out var call) ? ((delegate* unmanaged<nint>)call)() : 0;

    /// <summary>Lets through only what lies behind what is already drawn, until <see cref="DepthTestNearer"/>.</summary>
    public static void DepthTestFarther() => ((delegate* unmanaged<uint, void>)Find("glDepthFunc"))(Greater);

    /// <summary>The depth test that raylib sets up.</summary>
    public static void DepthTestNearer() => ((delegate* unmanaged<uint, void>)Find("glDepthFunc"))(LessOrEqual);

    public static void DisableMultisampling() => ((delegate* unmanaged<uint, void>)Find("glDisable"))(Multisample);

    /// <summary>Makes sampling the bound depth texture a filtered comparison.</summary>
    public static void CompareDepthOfBoundTexture()
    {
        var set = (delegate* unmanaged<uint, uint, uint, void>)Find("glTexParameteri");
        set(Texture2D, CompareMode, CompareToTexture);
        set(Texture2D, MinFilter, Linear);
        set(Texture2D, MagFilter, Linear);
    }

    static nint Find(string name) => NativeLibrary.GetExport(Library, name);
}
