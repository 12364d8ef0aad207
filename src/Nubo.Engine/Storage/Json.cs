/*
 * Sets up System.Text.Json to store records by their fields and to keep nulls out in both
 * directions. Write and Read pass in shared options, whose FieldResolver builds the contract of
 * each type from StoredFields. Its getters and setters run values through WithoutNulls, which
 * takes replacements from Empty. The converters cover what contracts don't: null strings and the
 * form of enums.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Nubo.Engine;

/// <summary>
/// JSON for plain records: public fields, and private ones marked <see cref="JsonIncludeAttribute"/>, by their exact names in
/// declaration order, base class first. Null is written as an empty value. Absent members keep their initial values.
/// </summary>
public static class Json
{
    /// <summary>
    /// Serves reading as well as compact writing. NaN and the infinities are written as quoted
    /// names, since JSON has no numbers for them, and are read back from those.
    /// </summary>
    static readonly JsonSerializerOptions Compact = new()
    {
        TypeInfoResolver = new FieldResolver(),
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals | JsonNumberHandling.AllowReadingFromString,
        Converters = { new NeverNullString(), new Enums() },
    };

    /// <summary>
    /// Copies Compact, so it must stay below it: static fields are initialised in the order of the
    /// text.
    /// </summary>
    static readonly JsonSerializerOptions Indented = new(Compact) { WriteIndented = true, IndentSize = 4, NewLine = "\n" };

    /// <summary>
    /// Goes by the runtime type, so a record held as its base class is still written with the
    /// fields of its own class.
    /// </summary>
    public static string Write(object record, bool indented = false) =>
        JsonSerializer.Serialize(record, record.GetType(), indented ? Indented : Compact);

    /// <exception cref="JsonException">The text is not a <typeparamref name="T"/>.</exception>
    public static T Read<T>(string json) => (T)Read(json, typeof(T));

    /// <summary>
    /// The text "null" is valid JSON but gives no record, so it is reported as an error like
    /// malformed text.
    /// </summary>
    public static object Read(string json, Type type) =>
        JsonSerializer.Deserialize(json, type, Compact) ?? throw new JsonException($"The text holds no {type.Name}.");

    /// <summary>
    /// Walks up to the root first, so base fields come before derived ones. DeclaredOnly keeps a
    /// field from appearing twice, and asking each class in turn also finds private fields of base
    /// classes, which reflection on the derived type leaves out. The sort is needed because
    /// reflection promises no order.
    /// </summary>
    static IEnumerable<FieldInfo> StoredFields(Type? type) => type is null ? [] : StoredFields(type.BaseType).Concat(type
        .GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
        .Where(field => field.IsPublic || field.IsDefined(typeof(JsonIncludeAttribute)))
        .Where(field => !field.IsDefined(typeof(JsonIgnoreAttribute)) && !field.FieldType.IsAssignableTo(typeof(Delegate)))
        .OrderBy(field => field.MetadataToken));

    // A record like the backend's, made of constructor parameters alone, has no fields to go by.
    static bool IsPositional(Type type) => type.GetMethod("Deconstruct") is not null && !StoredFields(type).Any();

    /// <summary>
    /// A class without a public parameterless constructor is made without running any, so its field
    /// initialisers don't run either. A nullable value type such as int? stays null, because
    /// Activator returns null for it.
    /// </summary>
    static object? Empty(Type type) =>
        type == typeof(string) ? ""
        : type.IsArray ? Array.CreateInstanceFromArrayType(type, 0)
        : type.IsValueType || type.GetConstructor(Type.EmptyTypes) is not null ? Activator.CreateInstance(type)
        : RuntimeHelpers.GetUninitializedObject(type);

    /// <summary>An empty value in place of null, also for the items of a list, which is then copied.</summary>
    static object? WithoutNulls(object? value, Type type)
    {
        // A list without null items is passed on as it is; only one that holds a null is copied.
        if (value is not IList list || !list.Contains(null))
            return value ?? Empty(type);
        // Filling the list itself would change the caller's record while it is being written.
        var copy = (IList)(list is Array array ? array.Clone() : Activator.CreateInstance(list.GetType(), list)!);
        // The item type comes from the array or from the list's type argument: ["a", null] becomes
        // ["a", ""].
        for (var i = 0; i < copy.Count; i++)
            copy[i] ??= Empty(type.GetElementType() ?? type.GenericTypeArguments[0]);
        return copy;
    }

    sealed class FieldResolver : IJsonTypeInfoResolver
    {
        readonly DefaultJsonTypeInfoResolver builtIn = new();

        public JsonTypeInfo GetTypeInfo(Type type, JsonSerializerOptions options)
        {
            var info = JsonTypeInfo.CreateJsonTypeInfo(type, options);
            // Lists, dictionaries, simple values and types with a converter keep the built-in
            // contract. Their items are still resolved through the options, and so come back here.
            if (info.Kind != JsonTypeInfoKind.Object || IsPositional(type))
                return builtIn.GetTypeInfo(type, options);

            info.CreateObject = () => Empty(type)!;
            foreach (var field in StoredFields(type))
            {
                var member = info.CreateJsonPropertyInfo(field.FieldType, field.Name);
                member.Get = record => WithoutNulls(field.GetValue(record), field.FieldType);
                member.Set = (record, value) => field.SetValue(record, WithoutNulls(value, field.FieldType));
                info.Properties.Add(member);
            }
            return info;
        }
    }

    /// <summary>Writes enums as numbers. Tables written by hand may give their names instead.</summary>
    sealed class Enums : JsonConverterFactory
    {
        public override bool CanConvert(Type type) => type.IsEnum;

        public override JsonConverter CreateConverter(Type type, JsonSerializerOptions options) =>
            (JsonConverter)Activator.CreateInstance(typeof(NumberOrName<>).MakeGenericType(type))!;

        sealed class NumberOrName<T> : JsonConverter<T> where T : struct, Enum
        {
            /// <summary>
            /// A number is taken even if the enum has no member for it. Names must match in case.
            /// </summary>
            public override T Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
                reader.TokenType == JsonTokenType.Number ? (T)Enum.ToObject(type, reader.GetInt32())
                : Enum.TryParse(reader.GetString(), out T named) ? named
                : throw new JsonException($"That is not a {type.Name}.");

            /// <summary>
            /// The value must fit in an int, or Convert throws.
            /// </summary>
            public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
                writer.WriteNumberValue(Convert.ToInt32(value));
        }
    }

    sealed class NeverNullString : JsonConverter<string>
    {
        /// <summary>
        /// Without this the serializer would deal with null itself and not call the converter.
        /// </summary>
        public override bool HandleNull => true;

        public override string Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) => reader.GetString() ?? "";
        public override void Write(Utf8JsonWriter writer, string? value, JsonSerializerOptions options) =>
            writer.WriteStringValue(value ?? "");
    }
}
