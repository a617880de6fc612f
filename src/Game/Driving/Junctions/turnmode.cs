namespace TrainGame.Game.Driving.Junctions;

#pragma warning disable CS8981 // the game's rules spell this type in lower case
/// <summary>The direction a junction zone's branch leaves in: the turn the driver must choose.</summary>
public enum turnmode
#pragma warning restore CS8981
{
    NONE = 0,
    LEFT = 1,
    RIGHT = 2,
}
