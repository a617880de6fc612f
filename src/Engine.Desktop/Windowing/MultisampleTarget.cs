using Raylib_cs;

namespace TrainGame.Engine.Desktop.Windowing;

/// <summary>
/// Anti-aliasing that can change while the game runs: with samples above 1 a frame is drawn into
/// an offscreen multisampled colour and depth buffer of the window's size and resolved onto the
/// window at its end. Samples of 0 or 1 draw straight onto the window. The buffers are made again
/// when the size or the sample count changes.
/// </summary>
sealed class MultisampleTarget : IDisposable
{
    uint framebuffer, color, depth;
    int builtWidth, builtHeight, builtSamples;
    bool failed;

    /// <summary>Samples asked for (0 = off); the driver may round them up.</summary>
    public int Samples { get; set; }

    /// <summary>True while frames are drawn offscreen.</summary>
    public bool Active { get; private set; }

    /// <summary>Why multisampling is off although asked for, or null.</summary>
    public string? Problem { get; private set; }

    /// <summary>Call after BeginDrawing: points drawing at the offscreen buffers when anti-aliasing is on.</summary>
    public void Begin(int width, int height)
    {
        Active = false;
        if (Samples <= 1 || failed || width <= 0 || height <= 0) return;
        if (!GlFunctions.CanMultisample) { Fail("the driver has no multisampled framebuffers"); return; }
        int samples = Math.Min(Samples, Math.Max(GlFunctions.MaxSampleCount(), 1));
        if (samples <= 1) return;
        if (framebuffer == 0 || width != builtWidth || height != builtHeight || samples != builtSamples)
        {
            Release();
            if (!Build(width, height, samples)) return;
        }
        Rlgl.DrawRenderBatchActive();
        GlFunctions.BindFramebuffer(GlFunctions.Framebuffer, framebuffer);
        Active = true;
    }

    /// <summary>Call before the screenshot and EndDrawing: resolves the frame onto the window.</summary>
    public void End()
    {
        if (!Active) return;
        Rlgl.DrawRenderBatchActive();
        GlFunctions.BindFramebuffer(GlFunctions.ReadFramebuffer, framebuffer);
        GlFunctions.BindFramebuffer(GlFunctions.DrawFramebuffer, 0);
        GlFunctions.BlitColor(builtWidth, builtHeight);
        GlFunctions.BindFramebuffer(GlFunctions.Framebuffer, 0);
        Active = false;
    }

    /// <summary>Points drawing back at the window for a moment (a loading card shown mid-frame)
    /// without resolving; <see cref="Resume"/> returns to the offscreen buffers.</summary>
    public void Suspend()
    {
        if (!Active) return;
        Rlgl.DrawRenderBatchActive();
        GlFunctions.BindFramebuffer(GlFunctions.Framebuffer, 0);
    }

    public void Resume()
    {
        if (!Active) return;
        GlFunctions.BindFramebuffer(GlFunctions.Framebuffer, framebuffer);
    }

    bool Build(int width, int height, int samples)
    {
        framebuffer = GlFunctions.GenFramebuffer();
        color = GlFunctions.GenRenderbuffer();
        depth = GlFunctions.GenRenderbuffer();
        GlFunctions.BindRenderbuffer(color);
        GlFunctions.RenderbufferStorageMultisample(samples, GlFunctions.Rgba8, width, height);
        GlFunctions.BindRenderbuffer(depth);
        GlFunctions.RenderbufferStorageMultisample(samples, GlFunctions.DepthComponent24, width, height);
        GlFunctions.BindRenderbuffer(0);
        GlFunctions.BindFramebuffer(GlFunctions.Framebuffer, framebuffer);
        GlFunctions.FramebufferRenderbuffer(GlFunctions.ColorAttachment0, color);
        GlFunctions.FramebufferRenderbuffer(GlFunctions.DepthAttachment, depth);
        bool complete = GlFunctions.FramebufferIsComplete();
        GlFunctions.BindFramebuffer(GlFunctions.Framebuffer, 0);
        if (!complete)
        {
            Release();
            Fail($"a {samples}x multisampled framebuffer is incomplete");
            return false;
        }
        (builtWidth, builtHeight, builtSamples) = (width, height, samples);
        return true;
    }

    void Fail(string reason)
    {
        failed = true;
        Problem = reason;
    }

    void Release()
    {
        GlFunctions.DeleteFramebuffer(framebuffer);
        GlFunctions.DeleteRenderbuffer(color);
        GlFunctions.DeleteRenderbuffer(depth);
        framebuffer = color = depth = 0;
    }

    public void Dispose()
    {
        if (framebuffer != 0) Release();
    }
}
