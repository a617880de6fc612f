namespace TrainGame.Hosting;

/// <summary>
/// Pauses the game while its window is out of focus, and resumes it when focus comes back. Only
/// a loss counts: a window that never had focus (some virtual screens report none) is not paused.
/// </summary>
sealed class FocusPause(Action<bool> changed)
{
    bool hadFocus;

    public bool Paused { get; private set; }

    /// <summary>Takes this frame's focus; tells <c>changed</c> when the pause state flips.</summary>
    public bool Update(bool focused)
    {
        hadFocus |= focused;
        bool pause = hadFocus && !focused;
        if (pause != Paused)
        {
            Paused = pause;
            changed(pause);
        }
        return Paused;
    }
}
