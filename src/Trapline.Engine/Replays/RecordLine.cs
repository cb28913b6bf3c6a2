using System.Text.Json;

namespace Trapline.Engine.Replays;

/// <summary>
/// One parsed line of a record file and the fields read from it: each getter checks its field's type and range and
/// throws a <see cref="RunRecordException"/> naming the line, and <see cref="RefuseOthers"/> refuses any field that
/// was not read, so a damaged line is never half taken.
/// </summary>
internal sealed class RecordLine(int number, JsonElement root)
{
    private readonly HashSet<string> read = new(StringComparer.Ordinal);

    public int LineNumber { get; } = number;

    public bool Has(string field) => root.TryGetProperty(field, out _);

    public RunRecordException Problem(string problem) => new(LineNumber, problem);

    public string Text(string field)
    {
        var value = Field(field);
        if (value.ValueKind != JsonValueKind.String || value.GetString() is not { Length: > 0 } text)
            throw Problem($"\"{field}\" must be a non-empty text");
        return text;
    }

    public string? OptionalText(string field) => Has(field) ? Text(field) : null;

    public int Int(string field, int min = int.MinValue)
    {
        var value = Field(field);
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetInt32(out int number))
            throw Problem($"\"{field}\" must be a whole number");
        if (number < min) throw Problem($"\"{field}\" must be at least {min} (it is {number})");
        return number;
    }

    public float Float(string field) => Number(Field(field), $"\"{field}\"");

    public bool Bool(string field)
    {
        var value = Field(field);
        return value.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => throw Problem($"\"{field}\" must be true or false"),
        };
    }

    public JsonElement Object(string field) => Field(field, JsonValueKind.Object, "an object");

    public JsonElement Array(string field) => Field(field, JsonValueKind.Array, "a list");

    /// <summary>A finite number, for <paramref name="what"/> in the message.</summary>
    public float Number(JsonElement value, string what)
    {
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetSingle(out float number) || !float.IsFinite(number))
            throw Problem($"{what} must be a number");
        return number;
    }

    /// <summary>Refuses the first field no getter asked for.</summary>
    public void RefuseOthers()
    {
        foreach (var property in root.EnumerateObject())
            if (!read.Contains(property.Name)) throw Problem($"unknown field \"{property.Name}\"");
    }

    private JsonElement Field(string field, JsonValueKind kind, string what)
    {
        var value = Field(field);
        if (value.ValueKind != kind) throw Problem($"\"{field}\" must be {what}");
        return value;
    }

    private JsonElement Field(string field)
    {
        if (!root.TryGetProperty(field, out var value)) throw Problem($"\"{field}\" is missing");
        read.Add(field);
        return value;
    }
}
