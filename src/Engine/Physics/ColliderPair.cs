/*
 * Orders two colliders by Id, so a pair is the same whichever way round it was found.
 */
namespace TrainGame.Engine.Physics;

/// <summary>Two colliders, the one registered first as <see cref="A"/>.</summary>
internal readonly record struct ColliderPair(Collider A, Collider B)
{
    public static ColliderPair Of(Collider x, Collider y) => x.Id < y.Id ? new(x, y) : new(y, x);

    public long Key => KeyOf(A, B);

    /// <summary>
    /// Ids 3 and 5 give 0x300000005 in either order.
    /// </summary>
    public static long KeyOf(Collider x, Collider y) =>
        x.Id < y.Id ? ((long)x.Id << 32) | (uint)y.Id : ((long)y.Id << 32) | (uint)x.Id;

    public bool BothTakePart => A.Participates && B.Participates;
}
