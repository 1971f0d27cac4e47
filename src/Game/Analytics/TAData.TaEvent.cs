/*
 * Gives analytics events their name and their JSON form. Format looks up the public instance
 * fields of the object's runtime type, converts each value with ToNode and writes the non-null
 * ones under the field's name, so a derived event needs fields and a name but no formatting code.
 * The field lists are worked out by reflection once per type and kept in a shared static cache
 * behind a lock.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Text.Json.Nodes;

namespace Pipwhistle.Game.Analytics;

public partial class TAData
{
    /// <summary>
    /// One analytics event: its public fields, in declaration order, are its properties and its JSON member order.
    /// A null field is left out; an enumeration goes out as its number.
    /// </summary>
    [DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicFields)]
    public class TaEvent
    {
        private static readonly Dictionary<Type, FieldInfo[]> FieldsByType = new();

        public virtual string GetEventName() => "";

        public virtual string Format()
        {
            var json = GetEmptyObjectJson();
            foreach (var field in FieldsOf(GetType()))
            {
                // A null field yields no node and so no member, while 0, false and an empty string
                // do yield one.
                if (ToNode(field.GetValue(this)) is { } node) json[field.Name] = node;
            }
            return json.ToJsonString();
        }

        private static FieldInfo[] FieldsOf([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicFields)] Type type)
        {
            // The lock covers lookup, reflection and store together, so events formatted on
            // different threads cannot corrupt the dictionary.
            lock (FieldsByType)
            {
                if (FieldsByType.TryGetValue(type, out var known)) return known;
                // A derived class's fields follow its base's: order by the declaring depth, then by declaration.
                var fields = type.GetFields(BindingFlags.Public | BindingFlags.Instance)
                    .OrderBy(f => Depth(f.DeclaringType!))
                    .ThenBy(f => f.MetadataToken)
                    .ToArray();
                FieldsByType[type] = fields;
                return fields;
            }
        }

        /// <summary>
        /// Counts the base types above a type: object gives 0, TaEvent 1 and an event directly
        /// below it 2. Sorting by this puts base fields first.
        /// </summary>
        private static int Depth(Type type)
        {
            var depth = 0;
            for (var t = type.BaseType; t is not null; t = t.BaseType) depth++;
            return depth;
        }

        /// <summary>
        /// A boxed enum does not match the int case, so without its own case it would reach the
        /// last one and be sent as its name. Types not listed, lists included, end up as their
        /// Convert.ToString text.
        /// </summary>
        private static JsonNode? ToNode(object? value) => value switch
        {
            null => null,
            Enum e => JsonValue.Create(Convert.ToInt64(e, System.Globalization.CultureInfo.InvariantCulture)),
            bool b => JsonValue.Create(b),
            int i => JsonValue.Create(i),
            long l => JsonValue.Create(l),
            float f => JsonValue.Create(f),
            double d => JsonValue.Create(d),
            string s => JsonValue.Create(s),
            IDictionary dict => DictionaryNode(dict),
            _ => JsonValue.Create(Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture)),
        };

        /// <summary>
        /// Unlike a null field, an entry with a null value stays, as a JSON null. Keys become text,
        /// so two keys with the same text collapse into one member and the later value wins. Nested
        /// dictionaries come back here through ToNode.
        /// </summary>
        private static JsonObject DictionaryNode(IDictionary dict)
        {
            var obj = GetEmptyObjectJson();
            foreach (DictionaryEntry entry in dict)
                obj[Convert.ToString(entry.Key, System.Globalization.CultureInfo.InvariantCulture) ?? ""] = ToNode(entry.Value);
            return obj;
        }
    }
}
