namespace TrainGame.Game.State;

/// <summary>
/// Arithmetic on the coin balance. The balance is stored as an int, so a reward added to a large
/// balance would wrap to a negative one and the player's fortune would vanish; rewards therefore
/// saturate at the largest balance and never take it below nothing.
/// </summary>
public static class CoinBalance
{
    /// <summary>The largest balance the store can hold.</summary>
    public const int Max = int.MaxValue;

    /// <summary><paramref name="balance"/> with <paramref name="reward"/> paid in, held between
    /// 0 and <see cref="Max"/>.</summary>
    public static int Add(int balance, long reward) => (int)Math.Clamp(balance + reward, 0, Max);

    /// <summary><paramref name="amount"/> times <paramref name="factor"/>, saturated like a balance.</summary>
    public static int Times(int amount, int factor) => (int)Math.Clamp((long)amount * factor, 0, Max);
}
