using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tornaby.Wire;

/// <summary>
/// A member a feature sends whenever it writes its share, null or not: the default (not written) is left out of
/// the answer, a written one goes out as its value, null included. Mark the member
/// <c>JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingDefault)</c>.
/// </summary>
[JsonConverter(typeof(SentConverterFactory))]
public readonly record struct Sent<T>(T? Value, bool IsWritten)
    where T : class
{
    public static implicit operator Sent<T>(T? value) => new(value, true);
}

/// <summary>Writes a <see cref="Sent{T}"/> as its value.</summary>
public sealed class SentConverterFactory : JsonConverterFactory
{
    public override bool CanConvert(Type typeToConvert) => typeToConvert.IsGenericType && typeToConvert.GetGenericTypeDefinition() == typeof(Sent<>);

    public override JsonConverter CreateConverter(Type typeToConvert, JsonSerializerOptions options) =>
        (JsonConverter)Activator.CreateInstance(typeof(SentConverter<>).MakeGenericType(typeToConvert.GetGenericArguments()))!;

    private sealed class SentConverter<T> : JsonConverter<Sent<T>>
        where T : class
    {
        public override Sent<T> Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) => JsonSerializer.Deserialize<T>(ref reader, options);

        public override void Write(Utf8JsonWriter writer, Sent<T> value, JsonSerializerOptions options) => JsonSerializer.Serialize(writer, value.Value, options);
    }
}
