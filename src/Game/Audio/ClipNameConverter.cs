/*
 * Turns a JSON string into the shared clip that GameClips holds under that name, and writes a clip
 * back as its name; the attribute on GameAudio.clip puts it to use.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Game.Audio;

/// <summary>Reads and writes a sound-table clip by its name in <see cref="GameClips"/>.</summary>
public sealed class ClipNameConverter : JsonConverter<AudioClip>
{
    public override AudioClip Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var name = reader.TokenType == JsonTokenType.String ? reader.GetString()! : throw new JsonException("expected the name of a clip");
        // Checked before Get, so that an unknown name surfaces as a JsonException rather than a
        // KeyNotFoundException.
        if (!GameClips.Contains(name)) throw new JsonException($"no clip called '{name}'; known: {string.Join(", ", GameClips.Names)}");
        return GameClips.Get(name);
    }

    public override void Write(Utf8JsonWriter writer, AudioClip value, JsonSerializerOptions options) => writer.WriteStringValue(value.Name);
}
