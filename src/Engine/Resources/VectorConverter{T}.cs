/*
 * Carries components through a Vector4 so that one converter serves types of two to four numbers:
 * reading fills the first count slots and passes them to fromComponents, writing takes the same
 * slots from toComponents.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Engine.Resources;

/// <summary>Reads and writes a vector-like value as a JSON array of its components, e.g. [1, 2, 3].</summary>
sealed class VectorConverter<T>(int count, Func<Vector4, T> fromComponents, Func<T, Vector4> toComponents) : JsonConverter<T>
{
    public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartArray) throw Expected();
        var components = Vector4.Zero;
        for (int i = 0; i < count; i++)
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.Number || !reader.TryGetSingle(out var value)) throw Expected();
            components[i] = value;
        }
        // The token after the last number must close the array, so [1, 2, 3] read with a count of
        // 2 is refused instead of losing its 3.
        if (!reader.Read() || reader.TokenType != JsonTokenType.EndArray) throw Expected();
        return fromComponents(components);
    }

    public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options)
    {
        var components = toComponents(value);
        writer.WriteStartArray();
        for (int i = 0; i < count; i++) writer.WriteNumberValue(components[i]);
        writer.WriteEndArray();
    }

    JsonException Expected() => new($"expected an array of {count} numbers");
}
