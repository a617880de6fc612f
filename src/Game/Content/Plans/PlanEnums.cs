namespace TrainGame.Game.Content.Plans;

/// <summary>Which side of the track something stands on, looking along the route.</summary>
public enum Side { Center, Left, Right }

/// <summary>The way a curve or a junction branch turns, looking along the route.</summary>
public enum Turn { Left, Right }

/// <summary>The shape of one track piece.</summary>
public enum PieceType { Straight, Curve }

/// <summary>How a junction's branch ends.</summary>
public enum BranchEnd { Buffer, Rejoin }

/// <summary>Which way the driven route goes at a junction.</summary>
public enum RouteChoice { Main, Branch }

/// <summary>The kind of train a level needs (levels 11 and 12 take carriers only).</summary>
public enum TrainKind { Passenger, Carrier }

/// <summary>The look of a level: picks the scenery models and the default palette.</summary>
public enum LevelTheme
{
    Countryside, Farmland, Town, River, Hills, Desert, Forest, Village, Mountain, Yard, Jungle,
    Coast, Plains, Savanna, Moor, Tunnels, Snow, Grand,
}

/// <summary>The light at the start of a level.</summary>
public enum TimeOfDay { Day, Dawn, Dusk, Night }

/// <summary>Weather at the start of a level.</summary>
public enum Weather { Clear, Overcast, Rain, Snow }

/// <summary>The follow camera's view at the start, in the order the camera button cycles them.</summary>
public enum CameraView { Start = 0, Driver = 1, Side = 2, Top = 3 }

/// <summary>What a stationary stop on the line is for.</summary>
public enum StationRole
{
    /// <summary>Where the level begins: the platform with the boarding intro.</summary>
    Start,
    /// <summary>First intermediate stop: a trigger tagged "Station" and the first door button.</summary>
    Station,
    /// <summary>Second intermediate stop: a trigger tagged "Station2" and the second door button.</summary>
    Station2,
    /// <summary>The end station (trigger tagged "EndStation"): stopping there completes the level.</summary>
    End,
}

/// <summary>What a mover does at the end of its path.</summary>
public enum LoopType
{
    /// <summary>Stop at the last point (the mover's "none").</summary>
    Once,
    Loop,
    PingPong,
    Random,
}

/// <summary>Kinds of scenery scattered along the line.</summary>
public enum SceneryKind
{
    Trees, Forest, Bushes, Palms, Cacti, Houses, Village, Barns, Factories, Containers, Hills,
    Mountains, Fields, Fences, Poles, Rocks, Windmills, River, Lake, Sea, Sand, Snowbanks, Platforms,
}

/// <summary>Which sides of the track a scenery group fills.</summary>
public enum ScenerySide { Both, Left, Right }

/// <summary>Structures the track runs through or over.</summary>
public enum StructureKind { Bridge, Tunnel }

/// <summary>How a bridge is built; wooden bridges carry the "WB" planks.</summary>
public enum BridgeStyle { Stone, Steel, Wooden }
