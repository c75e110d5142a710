using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Engine.Resources;

/// <summary>
/// How content files are read: public fields by their exact names, unknown fields refused (they are typos),
/// enums by name, vectors and quaternions as arrays of numbers, comments and trailing commas allowed.
/// </summary>
public static class ContentJson
{
    public static JsonSerializerOptions Options { get; } = CreateOptions();

    static JsonSerializerOptions CreateOptions()
    {
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
            RespectNullableAnnotations = true,
            ReadCommentHandling = JsonCommentHandling.Skip,
            AllowTrailingCommas = true,
            // A field written twice is refused: "last one wins" would hide the other value.
            AllowDuplicateProperties = false,
            WriteIndented = true,
            Converters =
            {
                new JsonStringEnumConverter(namingPolicy: null, allowIntegerValues: false),
                new VectorConverter<Vector2>(2, v => new Vector2(v.X, v.Y), v => new Vector4(v, 0f, 0f)),
                new VectorConverter<Vector3>(3, v => new Vector3(v.X, v.Y, v.Z), v => new Vector4(v, 0f)),
                new VectorConverter<Vector4>(4, v => v, v => v),
                new VectorConverter<Quaternion>(4, v => new Quaternion(v.X, v.Y, v.Z, v.W), q => new Vector4(q.X, q.Y, q.Z, q.W)),
            },
        };
        options.MakeReadOnly(populateMissingResolver: true);
        return options;
    }

    /// <summary>Reads <paramref name="path"/> as a <typeparamref name="T"/>; every problem becomes a <see cref="ContentException"/>
    /// naming <paramref name="displayName"/>, the field and what is wrong.</summary>
    public static T Read<T>(string path, string displayName)
    {
        try
        {
            return JsonSerializer.Deserialize<T>(InputLimits.ReadText(path), Options) ?? throw new ContentException($"{displayName}: expected an object, found null");
        }
        catch (JsonException e)
        {
            throw new ContentException(displayName + Describe(e), e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ContentException($"{displayName}: cannot be read: {e.Message}", e);
        }
    }

    /// <summary>Where in the file and what: ": field 'cars[2]' (line 7): problem", to follow the file's name.</summary>
    public static string Describe(JsonException e) => ": " + Locate(e);

    /// <summary>Where in the file and what, on its own: "field 'cars[2]' (line 7, column 12): problem".</summary>
    public static string Locate(JsonException e)
    {
        var line = e.LineNumber is { } n ? $"line {n + 1}" + (e.BytePositionInLine is { } c ? $", column {c + 1}" : "") : null;
        var field = e.Path is { Length: > 1 } path ? $"field '{path.TrimStart('$').TrimStart('.')}'" : null;
        var where = (field, line) switch
        {
            (null, null) => null,
            (null, _) => line,
            (_, null) => field,
            _ => $"{field} ({line})",
        };
        return where == null ? Problem(e) : $"{where}: {Problem(e)}";
    }

    // The serializer appends its own "Path: ... | LineNumber: ..." to some messages, and names .NET types; we say where
    // and what was expected in the file's own terms.
    static string Problem(JsonException e)
    {
        var message = e.Message;
        var cut = message.IndexOf(" Path: ", StringComparison.Ordinal);
        if (cut < 0) cut = message.IndexOf(" LineNumber: ", StringComparison.Ordinal);
        message = cut < 0 ? message : message[..cut];
        if (message.Contains("doesn't allow setting null values", StringComparison.Ordinal)) return "expected a value, found null";
        if (message.Contains("could not be mapped to any .NET member", StringComparison.Ordinal)) return "no such field";
        const string converted = "The JSON value could not be converted to ";
        if (!message.StartsWith(converted, StringComparison.Ordinal)) return message;
        return message[converted.Length..].TrimEnd('.') switch
        {
            "System.Int32" or "System.Int64" or "System.Byte" => "expected a whole number",
            "System.Single" or "System.Double" => "expected a number",
            "System.String" => "expected a string",
            "System.Boolean" => "expected true or false",
            var type => Enum(type) is { } names ? "expected one of " + InputLimits.Quote(string.Join(", ", names)) : "expected a value of another kind",
        };
    }

    static string[]? Enum(string typeName) =>
        AppDomain.CurrentDomain.GetAssemblies().Select(a => a.GetType(typeName)).FirstOrDefault(t => t != null) is { IsEnum: true } type
            ? System.Enum.GetNames(type)
            : null;
}
