using System.Reflection;
using System.Text.Json.Serialization;

namespace TrainGame.Game.Content.Plans.Events;

/// <summary>The event kinds a plan may use, read from the <see cref="JsonDerivedTypeAttribute"/>s of
/// <see cref="PlanEvent"/> so the list cannot drift from what the reader accepts.</summary>
public static class EventKinds
{
    static readonly Dictionary<string, Type> TypesByKind = typeof(PlanEvent)
        .GetCustomAttributes<JsonDerivedTypeAttribute>()
        .ToDictionary(a => (string)a.TypeDiscriminator!, a => a.DerivedType, StringComparer.Ordinal);

    static readonly Dictionary<Type, string> KindsByType = TypesByKind.ToDictionary(p => p.Value, p => p.Key);

    public static IReadOnlyCollection<string> All => TypesByKind.Keys;

    public static bool IsKnown(string kind) => TypesByKind.ContainsKey(kind);

    /// <summary>The "kind" value of <paramref name="planEvent"/>.</summary>
    public static string KindOf(PlanEvent planEvent) => KindsByType[planEvent.GetType()];

    public static string? KindOf(Type type) => KindsByType.GetValueOrDefault(type);
}
