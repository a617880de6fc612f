/*
 * Borrows OpenGL entry points from the raylib native library and exposes them as typed static
 * methods, which MultisampleTarget uses to build, bind and resolve its offscreen buffers. Load
 * copies the pointers once into static fields that all callers share. The capability check and the
 * queries call Load themselves and cope with null entries. The thin wrappers below them call
 * straight through a pointer, so CanMultisample must have returned true before they are used, as
 * MultisampleTarget.Begin ensures.
 */
using System.Runtime.InteropServices;
using Raylib_cs;

namespace TrainGame.Engine.Desktop.Windowing;

/// <summary>
/// The few OpenGL calls raylib does not wrap (multisampled render buffers, the framebuffer blit,
/// the renderer's name), taken from the function table raylib's own GL loader filled when the
/// window opened. Each entry is null when the driver lacks the call.
/// </summary>
static unsafe class GlFunctions
{
    public const int Framebuffer = 0x8D40, ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9, Renderbuffer = 0x8D41;
    public const int ColorAttachment0 = 0x8CE0, DepthAttachment = 0x8D00, FramebufferComplete = 0x8CD5;
    public const int Rgba8 = 0x8058, DepthComponent24 = 0x81A6, ColorBufferBit = 0x4000, Nearest = 0x2600;
    public const int Renderer = 0x1F01, MaxSamples = 0x8D57, FramebufferBinding = 0x8CA6, None = 0;

    /// <summary>
    /// Set on the first attempt, whether or not it succeeds, so the pointers are looked up once. A
    /// first call made before raylib's loader has run would leave them null for the rest of the
    /// process.
    /// </summary>
    static bool loaded;
    static delegate* unmanaged<int, uint*, void> genFramebuffers, deleteFramebuffers, genRenderbuffers, deleteRenderbuffers;
    static delegate* unmanaged<int, uint, void> bindFramebuffer, bindRenderbuffer;
    static delegate* unmanaged<int, int, int, int, int, void> renderbufferStorageMultisample;
    static delegate* unmanaged<int, int, int, uint, void> framebufferRenderbuffer;
    static delegate* unmanaged<int, int> checkFramebufferStatus;
    static delegate* unmanaged<int, int, int, int, int, int, int, int, uint, int, void> blitFramebuffer;
    static delegate* unmanaged<int, byte*> getString;
    static delegate* unmanaged<int, int*, void> getIntegerv;
    static delegate* unmanaged<int, void> drawBuffer, readBuffer;

    /// <summary>True when multisampled offscreen drawing is possible.</summary>
    public static bool CanMultisample
    {
        get
        {
            // Has to come before the null tests, since the fields are null until it has run.
            Load();
            return genFramebuffers != null && renderbufferStorageMultisample != null && blitFramebuffer != null
                && framebufferRenderbuffer != null && checkFramebufferStatus != null && bindRenderbuffer != null;
        }
    }

    /// <summary>The GL renderer string (the driver's name for the GPU), "" when unknown.</summary>
    public static string RendererName()
    {
        Load();
        if (getString == null) return "";
        var text = getString(Renderer);
        // The driver owns the returned bytes, so they are copied into a managed string and never
        // freed here.
        return text == null ? "" : Marshal.PtrToStringUTF8((nint)text) ?? "";
    }

    /// <summary>
    /// Stays 0 when the query is missing. MultisampleTarget.Begin raises that to 1, so a request
    /// for 4 samples becomes min(4, max(0, 1)) = 1 and the frame is drawn straight onto the window.
    /// </summary>
    public static int MaxSampleCount()
    {
        Load();
        int value = 0;
        if (getIntegerv != null) getIntegerv(MaxSamples, &value);
        return value;
    }

    /// <summary>The framebuffer drawing goes to now (the window's is 0).</summary>
    public static uint BoundFramebuffer()
    {
        Load();
        int value = 0;
        if (getIntegerv != null) getIntegerv(FramebufferBinding, &value);
        // The query writes a signed int while framebuffer ids are unsigned, hence the cast.
        return (uint)value;
    }

    /// <summary>Says the bound framebuffer has no colour to draw or read (a depth-only target).</summary>
    public static void DepthOnly()
    {
        // Changes the framebuffer bound at the time of the call, so bind the depth-only target
        // first.
        Load();
        if (drawBuffer != null) drawBuffer(None);
        if (readBuffer != null) readBuffer(None);
    }

    public static uint GenFramebuffer() { uint id; genFramebuffers(1, &id); return id; }
    public static uint GenRenderbuffer() { uint id; genRenderbuffers(1, &id); return id; }
    /// <summary>
    /// Skipping 0 lets MultisampleTarget.Release run before anything was built. The address of the
    /// parameter serves as an array of one id.
    /// </summary>
    public static void DeleteFramebuffer(uint id) { if (id != 0) deleteFramebuffers(1, &id); }
    public static void DeleteRenderbuffer(uint id) { if (id != 0) deleteRenderbuffers(1, &id); }
    public static void BindFramebuffer(int target, uint id) => bindFramebuffer(target, id);
    public static void BindRenderbuffer(uint id) => bindRenderbuffer(Renderbuffer, id);
    /// <summary>
    /// Allocates storage for whichever renderbuffer is bound, so BindRenderbuffer must come first.
    /// </summary>
    public static void RenderbufferStorageMultisample(int samples, int format, int width, int height) =>
        renderbufferStorageMultisample(Renderbuffer, samples, format, width, height);
    public static void FramebufferRenderbuffer(int attachment, uint renderbuffer) =>
        framebufferRenderbuffer(Framebuffer, attachment, Renderbuffer, renderbuffer);
    /// <summary>
    /// Judges the framebuffer currently bound, so attach colour and depth before asking.
    /// </summary>
    public static bool FramebufferIsComplete() => checkFramebufferStatus(Framebuffer) == FramebufferComplete;
    /// <summary>
    /// Copies from the framebuffer bound for reading to the one bound for drawing, so both must be
    /// bound beforehand. Source and target rectangles are identical because a multisampled resolve
    /// cannot scale.
    /// </summary>
    public static void BlitColor(int width, int height) =>
        blitFramebuffer(0, 0, width, height, 0, 0, width, height, ColorBufferBit, Nearest);

    static void Load()
    {
        if (loaded) return;
        loaded = true;
        // On failure every pointer stays null, so CanMultisample is false and the queries return
        // their fallbacks.
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, DllImportSearchPath.SafeDirectories | DllImportSearchPath.AssemblyDirectory, out var lib)) return;
        // Entry reads the pointer held in the exported variable, not the variable's address.
        // Nothing verifies these casts: each signature must match the GL call's parameters in
        // order and type.
        genFramebuffers = (delegate* unmanaged<int, uint*, void>)Entry(lib, "glGenFramebuffers");
        deleteFramebuffers = (delegate* unmanaged<int, uint*, void>)Entry(lib, "glDeleteFramebuffers");
        genRenderbuffers = (delegate* unmanaged<int, uint*, void>)Entry(lib, "glGenRenderbuffers");
        deleteRenderbuffers = (delegate* unmanaged<int, uint*, void>)Entry(lib, "glDeleteRenderbuffers");
        bindFramebuffer = (delegate* unmanaged<int, uint, void>)Entry(lib, "glBindFramebuffer");
        bindRenderbuffer = (delegate* unmanaged<int, uint, void>)Entry(lib, "glBindRenderbuffer");
        renderbufferStorageMultisample = (delegate* unmanaged<int, int, int, int, int, void>)Entry(lib, "glRenderbufferStorageMultisample");
        framebufferRenderbuffer = (delegate* unmanaged<int, int, int, uint, void>)Entry(lib, "glFramebufferRenderbuffer");
        checkFramebufferStatus = (delegate* unmanaged<int, int>)Entry(lib, "glCheckFramebufferStatus");
        blitFramebuffer = (delegate* unmanaged<int, int, int, int, int, int, int, int, uint, int, void>)Entry(lib, "glBlitFramebuffer");
        getString = (delegate* unmanaged<int, byte*>)Entry(lib, "glGetString");
        getIntegerv = (delegate* unmanaged<int, int*, void>)Entry(lib, "glGetIntegerv");
        drawBuffer = (delegate* unmanaged<int, void>)Entry(lib, "glDrawBuffer");
        readBuffer = (delegate* unmanaged<int, void>)Entry(lib, "glReadBuffer");
    }

    /// <summary>raylib's loader keeps each GL entry point in a variable named glad_ + the call.</summary>
    static void* Entry(nint lib, string name) =>
        NativeLibrary.TryGetExport(lib, "glad_" + name, out var slot) ? *(void**)slot : null;
}
