using System.Globalization;
using TrainGame.Engine.Physics;
using TrainGame.Game.Driving.Collisions;
using TrainGame.Engine.UI;
using TrainGame.Game.State;

namespace TrainGame.Game.Driving;

/// <summary>Health: <see cref="Shield"/> and the damage bar that mirrors it.</summary>
public sealed partial class TrainManager
{
    /// <summary>Health a repair kit gives back.</summary>
    public const float RepairAmount = 0.5f;


    /// <summary>Takes <paramref name="hit"/> off the health and the bar; when the health is used up
    /// and the level is still running, the level fails with the many-collisions reason.</summary>
    internal void Damage(float hit)
    {
        Faults++;
        Shield -= hit;
        if (DamgeRED_BAR is { } bar)
        {
            bar.FillAmount -= hit;
            ShowDamage(bar);
        }
        if (Shield > 0 || GameManager.Instance is not { isGameOver: false } profile) return;
        LevelFailure.Level.OnLevelFail();
        isHit = true;
        profile.isGameOver = true;
        LevelFailure.ShowReason(" MANY COLLISIONS.TRAIN IS DAMAGED !!");
    }

    /// <summary>A repair kit picked up: half a bar back (health has no upper cap, the bar does)
    /// and the kit is gone.</summary>
    internal void RepairKit(Collider other)
    {
        Shield += RepairAmount;
        if (DamgeRED_BAR is { } bar)
        {
            bar.FillAmount += RepairAmount;
            ShowDamage(bar);
        }
        World.Destroy(other.SceneObject);
    }

    /// <summary>"Damage : " and the bar's fill × 10 in its shortest form: 10, 7.5, 5, 2.5, 0.</summary>
    void ShowDamage(Image bar)
    {
        if (Damage_per?.GetComponent<Text>() is { } label)
            label.Value = "Damage : " + (bar.FillAmount * 10).ToString(CultureInfo.InvariantCulture);
    }
}
