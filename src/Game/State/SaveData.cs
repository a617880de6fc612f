using System.Numerics;

namespace TrainGame.Game.State;

/// <summary>A saved pose of the player object and the first carriage, as "player.json" holds it
/// (members in this order, compact JSON).</summary>
public sealed class SaveData
{
    public string name = "";
    public int armour;
    public List<string> items = [];
    /// <summary>World position of the player object, in scene units.</summary>
    public Vector3 position;
    /// <summary>Local position of the first carriage, in scene units.</summary>
    public Vector3 pos2;
    /// <summary>World rotation of the player object.</summary>
    public Quaternion rotation;
    /// <summary>World rotation of the first carriage.</summary>
    public Quaternion rot2;
}
