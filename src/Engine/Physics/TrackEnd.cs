using System.Numerics;

namespace TrainGame.Engine.Physics;

/// <summary>One end of a track piece: its start (distance 0) or its end (its length).</summary>
public readonly record struct TrackEnd(TrackPiece Piece, bool AtStart)
{
    public Vector3 Point => AtStart ? Piece.Curve!.Start : Piece.Curve!.End;

    /// <summary>Unit direction of travel into the piece from this end.</summary>
    public Vector3 Inward => AtStart ? Piece.Curve!.StartTangent : -Piece.Curve!.EndTangent;

    public override string ToString() => $"{Piece.SceneObject.Path} ({(AtStart ? "start" : "end")})";
}
