/*
 * Turns parsed content into delegates that build objects by reflection. Compile chooses a way by
 * the wanted type and calls itself for list items, dictionary entries, constructor arguments and
 * members, while CompileMembers does the same for the keys that fill an object which already
 * exists. Parsing and member lookup happen while compiling, so a mistake there surfaces as a
 * ContentException at its source line before anything is built. The delegates that come back only
 * create and assign, and can be run again for each copy. References become indexes into the Entity
 * array passed at that time, so its order must match TemplateNode.Index.
 */
using System.Collections;
using System.Reflection;

namespace Vobli.Engine;

/// <summary>
/// Checks content against the public fields and properties that it is to fill, once, and returns how to make each value.
/// A maker takes the objects of one instance of the template, so that references stay inside the copy.
/// </summary>
/// <param name="owner">The object of the template from which paths start; null outside a template.</param>
internal sealed class Binder(ContentLibrary content, TemplateNode? owner)
{
    private const BindingFlags Members = BindingFlags.Public | BindingFlags.Instance;

    /// <summary>
    /// Shared by all binders and keyed by the name as written, so two spellings of one member take
    /// two entries. A null is stored too, which saves searching again for a name that does not
    /// exist.
    /// </summary>
    private static readonly Dictionary<(Type, string), MemberInfo?> KnownMembers = [];

    /// <summary>
    /// The array may be empty, as it is for assets: with no owner, a reference fails while
    /// compiling, so nothing indexes into it later.
    /// </summary>
    public delegate object? Maker(Entity[] instance);

    public delegate void Filler(object target, Entity[] instance);

    public Filler CompileMembers(Type type, Data data)
    {
        // Spreading into an array compiles each entry now; a lazy sequence would put off the
        // errors until the first fill.
        Filler[] fillers = [.. data.Entries.Select(entry => CompileMember(type, entry.Key, entry.Value))];
        return (target, instance) =>
        {
            foreach (Filler fill in fillers)
            {
                fill(target, instance);
            }
        };
    }

    public Maker Compile(Type type, Data data)
    {
        // This must be worked out before the next line unwraps the type: int? gives true and then
        // becomes int. For a plain int, "none" goes on to AsInt and is an error, and for a string
        // it stays ordinary text.
        bool optional = !type.IsValueType || Nullable.GetUnderlyingType(type) is not null;
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (optional && type != typeof(string) && data is { IsValue: true, Text: "none" })
        {
            return _ => null;
        }

        // Null means "not a shared kind", not "no value": a 0 or false arrives boxed, so it still
        // matches here.
        if (ReadShared(type, data) is { } value)
        {
            owner?.Uses.Add(value);
            return _ => value;
        }

        if (type == typeof(Entity) || type == typeof(Transform) || type.IsAssignableTo(typeof(Component)))
        {
            return CompileReference(type, data);
        }

        if (type.IsAssignableTo(typeof(IDictionary)))
        {
            return CompileDictionary(type, data);
        }

        // What no earlier case took is treated as a record, so a double written as 1.5 is looked
        // for as assets/1.5.yaml.
        return type.IsAssignableTo(typeof(IList)) ? CompileList(type, data) : CompileRecord(type, data);
    }

    /// <summary>A field or a settable property; the name may differ from the key in the case of its letters.</summary>
    private static MemberInfo? FindMember(Type type, string name)
    {
        if (!KnownMembers.TryGetValue((type, name), out MemberInfo? member))
        {
            // Ignoring case can match several members, such as a field speed and a property Speed;
            // the exact spelling ranks 0 and wins. With no candidate left, MinBy gives null.
            KnownMembers[(type, name)] = member = type.GetMember(name, Members | BindingFlags.IgnoreCase)
                .Where(candidate => candidate is FieldInfo { IsInitOnly: false } or PropertyInfo { SetMethod.IsPublic: true })
                .MinBy(candidate => candidate.Name == name ? 0 : 1);
        }

        return member;
    }

    private Filler CompileMember(Type type, Data key, Data value)
    {
        switch (FindMember(type, key.Text))
        {
            case FieldInfo field:
                Maker makeField = Compile(field.FieldType, value);
                return (target, instance) => field.SetValue(target, makeField(instance));
            case PropertyInfo property:
                Maker makeProperty = Compile(property.PropertyType, value);
                return (target, instance) => property.SetValue(target, makeProperty(instance));
            default:
                throw key.Error($"{type.Name} has no '{key.Text}'");
        }
    }

    /// <summary>A value that all instances can share; null if the type is of another kind.</summary>
    private object? ReadShared(Type type, Data data) => type switch
    {
        { IsEnum: true } => data.AsEnum(type),
        _ when type == typeof(string) => data.Text,
        _ when type == typeof(int) => data.AsInt(),
        _ when type == typeof(float) => data.AsFloat(),
        _ when type == typeof(bool) => data.AsBool(),
        _ when type == typeof(Vector2) => data.AsVector2(),
        _ when type == typeof(Vector3) => data.Items is [var x, var y, var z]
            ? new Vector3(x.AsFloat(), y.AsFloat(), z.AsFloat())
            : new Vector3(data.AsVector2(), 0),
        _ when type == typeof(Colour) => Colour.Read(data),
        _ when type == typeof(Sprite) => content.Sprite(data),
        _ when type == typeof(Palette) => content.Palette(data),
        _ when type == typeof(Font) => content.Font(data),
        _ when type == typeof(AudioClip) => content.Sound(data),
        _ when type == typeof(ClipSet) => content.Clips(data),
        _ when type == typeof(Template) => content.Template(data),
        _ when type == typeof(NamedCall) => new NamedCall(data, content),
        _ => null,
    };

    private Maker CompileReference(Type type, Data path)
    {
        TemplateNode node = owner?.Resolve(path) ?? throw path.Error("only a template or a scene can refer to an object");
        if (type == typeof(Entity) || type == typeof(Transform))
        {
            return instance => type == typeof(Entity) ? instance[node.Index] : instance[node.Index].Transform;
        }

        // The first component that fits the type is taken: with Canvas and Label on the node, a
        // Label is position 1. The position is reused on the built entity, so its components must
        // keep the node's order.
        int position = node.Components.FindIndex(component => component.Type.IsAssignableTo(type));
        return position >= 0 ? instance =>
            instance[node.Index].Components[position] : throw path.Error($"'{path.Text}' has no {type.Name}");
    }

    private Maker CompileList(Type type, Data data)
    {
        Type itemType = type.GetElementType() ?? type.GenericTypeArguments[0];
        // A lone value counts as a list of one, so 3 fills an int[] with a single item, and a key
        // with nothing after it gives an empty list.
        Maker[] makers = [.. data.OneOrMany().Select(item => Compile(itemType, item))];
        return instance =>
        {
            var items = Array.CreateInstance(itemType, makers.Length);
            for (int i = 0; i < makers.Length; i++)
            {
                items.SetValue(makers[i](instance), i);
            }

            // A type that is not an array needs a constructor that accepts one, as List has.
            return type.IsArray ? items : Activator.CreateInstance(type, [items]);
        };
    }

    private Maker CompileDictionary(Type type, Data data)
    {
        var makers = data.Entries
            .Select(
                entry => (Key: Compile(type.GenericTypeArguments[0], entry.Key), Value: Compile(type.GenericTypeArguments[1], entry.Value)))
            .ToList();
        return instance =>
        {
            var dictionary = (IDictionary)Activator.CreateInstance(type)!;
            // The indexer lets a later equal key replace an earlier one: for int keys, 1 and 01
            // are the same.
            makers.ForEach(maker => dictionary[maker.Key(instance)!] = maker.Value(instance));
            return dictionary;
        };
    }

    /// <summary>
    /// A record is written as its keys, as a list of its constructor's arguments, or as the name of a file under <c>assets/</c>.
    /// </summary>
    private Maker CompileRecord(Type type, Data data)
    {
        data = data.IsValue ? content.ReadFile("assets", data) : data;
        IReadOnlyList<Data> arguments = data.IsList ? data.Items : [];
        // Only the number of arguments selects the constructor, and the first match is used. Keys
        // count as no arguments, so they need a public constructor without parameters; a list of
        // three needs one with three.
        ConstructorInfo constructor = Array.Find(type.GetConstructors(), candidate => candidate.GetParameters().Length == arguments.Count)
            ?? throw data.Error($"a {type.Name} cannot be written like this");
        Maker[] makers = [.. constructor.GetParameters().Zip(
            arguments, (parameter, argument) => Compile(parameter.ParameterType, argument))];
        Filler? fill = data.IsList ? null : CompileMembers(type, data);
        return instance =>
        {
            object record = constructor.Invoke(Array.ConvertAll(makers, make => make(instance)));
            // The record is held as an object, so a struct is filled inside the same box that is
            // returned.
            fill?.Invoke(record, instance);
            return record;
        };
    }
}
