/*
 * Opens a window with an OpenGL context and lets Skia draw into it. TryCreate builds the parts in
 * order and tries out a first Begin; on failure it destroys the window again and returns null, so
 * that the caller can open another kind of surface. After that, each frame takes its canvas from
 * Begin and is put on the window by Present.
 */
using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Orvane.Engine;

/// <summary>Draws through OpenGL.</summary>
internal sealed unsafe class GlSurface : IWindowSurface
{
    private const int StencilBits = 8;
    private const uint Rgba8 = 0x8058;
    private const uint RendererName = 0x1F01;

    /// <summary>
    /// Looked for anywhere in the renderer's name, with case mattering, since drivers add versions
    /// and other details to it.
    /// </summary>
    private static readonly string[] Emulators = ["llvmpipe", "softpipe", "Software Rasterizer", "SwiftShader", "Basic Render Driver"];

    private SDL_GLContextState* glContext;
    private GRContext? context;
    private GRBackendRenderTarget? target;
    private SKSurface? surface;

    public SDL_Window* Window { get; private init; }

    public string Description => "OpenGL";

    /// <summary>None when the machine has no usable OpenGL.</summary>
    public static GlSurface? TryCreate(string title, int width, int height, SDL_WindowFlags flags, bool evenEmulated)
    {
        // Set before the window is created, because its pixel format is chosen from these. Begin
        // describes the same number of stencil bits to Skia.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        var gl = new GlSurface { Window = SDL_CreateWindow(title, width, height, flags | SDL_WindowFlags.SDL_WINDOW_OPENGL) };
        gl.glContext = gl.Window is null ? null : SDL_GL_CreateContext(gl.Window);
        // Creating the context also made it current, which asking for the renderer's name depends
        // on.
        if (gl.glContext is not null && !evenEmulated && IsEmulated())
        {
            gl.Dispose();
            return null;
        }

        // GLX answers any name with an address, so Skia would take EGL for present and call into nothing.
        if (gl.glContext is not null
            && GRGlInterface.CreateOpenGl(name => name.StartsWith("egl") ? 0 : SDL_GL_GetProcAddress(name)) is { } functions)
        {
            gl.context = GRContext.CreateGl(functions);
        }

        // Catches every earlier failure at once: without a window, a context or Skia's functions
        // there is no surface, and Begin returns null.
        if (gl.Begin(width, height) is not null)
        {
            return gl;
        }

        Log.Warning($"OpenGL is not available. {SDL_GetError()}");
        gl.Dispose();
        return null;
    }

    /// <summary>
    /// False also when sync is turned off successfully, as the answer says whether frames will
    /// wait.
    /// </summary>
    public bool SetVerticalSync(int count) => SDL_GL_SetSwapInterval(count) && count > 0;

    public SKCanvas? Begin(int width, int height)
    {
        // The target has a fixed size, so it is made again whenever the window's pixels change in
        // number, and on the first call, when it is null. Framebuffer 0 is the window itself,
        // whose rows OpenGL counts from the bottom.
        if (context is not null && (target?.Width != width || target.Height != height))
        {
            surface?.Dispose();
            target?.Dispose();
            target = new GRBackendRenderTarget(width, height, 0, StencilBits, new GRGlFramebufferInfo(0, Rgba8));
            surface = SKSurface.Create(context, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }

        return surface?.Canvas;
    }

    public void Present()
    {
        // Skia holds drawing back, so it must be handed to OpenGL before the buffers are swapped.
        context?.Flush();
        SDL_GL_SwapWindow(Window);
    }

    public void Dispose()
    {
        // Skia's objects go first, while the OpenGL context they belong to still exists, then that
        // context, then the window. TryCreate also calls this on a half-built surface, hence the
        // null checks.
        surface?.Dispose();
        target?.Dispose();
        context?.AbandonContext(releaseResources: true);
        context?.Dispose();
        SDL_GL_DestroyContext(glContext);
        SDL_DestroyWindow(Window);
    }

    private static bool IsEmulated()
    {
        // Fetched by hand through the current context. If the function or the name is missing, the
        // renderer counts as real.
        var getString = (delegate* unmanaged<uint, nint>)SDL_GL_GetProcAddress("glGetString"u8);
        return getString is not null && Marshal.PtrToStringUTF8(getString(RendererName)) is { } name && Emulators.Any(name.Contains);
    }
}
