namespace TrainGame.Game.Content.Sounds;

/// <summary>Equal-tempered note frequencies.</summary>
internal static class Notes
{
    /// <summary>Frequency in Hz of MIDI note <paramref name="midi"/> (69 is A4, 440 Hz).</summary>
    public static float Hz(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    public const int CSharp4 = 61, E4 = 64, F4 = 65, FSharp4 = 66, G4 = 67, GSharp4 = 68, A4 = 69;
    public const int C5 = 72, E5 = 76, G5 = 79, C6 = 84;
}
