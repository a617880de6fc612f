using System.Globalization;

namespace TrainGame.Engine.Input;

/// <summary>
/// The named fields a recording may carry between its format line and its first frame, one
/// <c># name: value</c> line each: the launch's random seed, and whatever the game wants to know
/// about the run (its level, its outcome). A recording without them (written by hand, or by an
/// older build) simply has none. Names are single words; values are one line of text.
/// </summary>
public sealed class RecordingHeader
{
    /// <summary>The field holding the seed of the run's random numbers.</summary>
    public const string SeedField = "seed";

    const string Prefix = "# ";

    readonly List<KeyValuePair<string, string>> fields = [];

    public IReadOnlyList<KeyValuePair<string, string>> Fields => fields;

    /// <summary>The value of <paramref name="name"/>, or null when the recording does not have it.</summary>
    public string? this[string name]
    {
        get => fields.FirstOrDefault(f => f.Key == name).Value;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (name.Length == 0 || name.Any(c => !char.IsAsciiLetterOrDigit(c) && c != '-'))
                throw new ArgumentException($"'{name}' is not a header field name", nameof(name));
            if (value.Contains('\n') || value.Contains('\r')) throw new ArgumentException("a header value is one line", nameof(value));
            int at = fields.FindIndex(f => f.Key == name);
            if (at >= 0) fields[at] = new(name, value);
            else fields.Add(new(name, value));
        }
    }

    /// <summary>The recorded seed, or null when there is none or it is not a whole number.</summary>
    public ulong? Seed
    {
        get => ulong.TryParse(this[SeedField], NumberStyles.None, CultureInfo.InvariantCulture, out ulong seed) ? seed : null;
        set => this[SeedField] = (value ?? throw new ArgumentNullException(nameof(value))).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>True for a line that belongs to the header rather than being a frame.</summary>
    public static bool IsHeaderLine(string line) => line.StartsWith('#');

    /// <summary>Takes one header line; a comment without a <c>name: value</c> shape is kept out.</summary>
    public void Read(string line)
    {
        string body = line.TrimStart('#').Trim();
        int colon = body.IndexOf(':', StringComparison.Ordinal);
        if (colon <= 0) return;
        string name = body[..colon].Trim(), value = body[(colon + 1)..].Trim();
        if (name.All(c => char.IsAsciiLetterOrDigit(c) || c == '-') && this[name] is null) fields.Add(new(name, value));
    }

    /// <summary>The header's lines, in the order the fields were set.</summary>
    public IEnumerable<string> Lines() => fields.Select(f => $"{Prefix}{f.Key}: {f.Value}");
}
