/*
 * Converts a tree of content nodes into objects by reflection. Bind chooses a conversion from the
 * wanted type and the shape of the node, and Fill sets the fields of an object from a mapping.
 * Nested values go back through the virtual Bind, so a subclass can take over a type at whatever
 * depth it occurs. No state is kept between calls, and the mismatches checked here are thrown as
 * errors that carry the node's file and line.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;

namespace FloppyFray.Simulation.Framework;

/// <summary>
/// Fills objects from content nodes by the names of their public fields, refusing whatever does not fit.
/// </summary>
internal class ContentBinder
{
    public virtual object? Bind(Type type, ContentNode node)
    {
        // Comes before the null check so that a field of raw content receives even an empty node
        // as it is.
        if (type == typeof(ContentNode))
            return node;
        // For a nullable type CreateInstance returns null, so an empty int? stays null while an
        // empty int becomes 0. The type must therefore be unwrapped only afterwards.
        if (node.IsNull)
            return type.IsValueType ? Activator.CreateInstance(type) : throw node.Error("expected a value");

        type = Nullable.GetUnderlyingType(type) ?? type;
        if (type.IsEnum || type.IsPrimitive || type == typeof(string) || type == typeof(FixedPoint))
            return BindScalar(type, node);
        if (type.IsArray)
            return BindArray(type.GetElementType()!, node);
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
            return Activator.CreateInstance(type, BindArray(type.GenericTypeArguments[0], node));
        if (type == typeof(FixedCurve))
            return BindCurve(node);
        // A struct can be written in two ways: a list goes to its constructor, a mapping to its
        // fields.
        if (type.IsValueType && node.Items is not null)
            return BindTuple(type, node);

        return Fill(Activator.CreateInstance(type)!, node);
    }

    /// <summary>
    /// A struct arrives boxed and SetValue changes that box, so callers must use the returned
    /// object.
    /// </summary>
    public object Fill(object target, ContentNode node)
    {
        var type = target.GetType();
        var fields = Array.FindAll(
            type.GetFields(BindingFlags.Public | BindingFlags.Instance),
            field => !field.IsDefined(typeof(RuntimeAttribute)));

        foreach (var (key, value) in node.RequireEntries())
        {
            var field = Array.Find(fields, field => field.Name == key)
                ?? throw value.Error($"{type.Name} has no field '{key}'{Choices(fields.Select(field => field.Name))}");
            // An empty value keeps what the field's initializer set, rather than resetting it to
            // the type's default.
            if (!value.IsNull)
                field.SetValue(target, Bind(field.FieldType, value));
        }

        // Checked after the keys, so that a divisor left out is caught as well; the error then
        // points at the whole mapping.
        foreach (var field in fields.Where(field => field.IsDefined(typeof(DivisorAttribute))))
        {
            if (field.GetValue(target) is 0 or FixedPoint { RawValue: 0 })
                throw (node[field.Name] ?? node).Error($"'{field.Name}' is a divisor and must not be zero");
        }

        return target;
    }

    private static object BindScalar(Type type, ContentNode node)
    {
        var text = node.RequireText();
        if (type == typeof(FixedPoint))
            return FixedPoint.TryParse(text, out var number) ? number : throw node.Error($"'{text}' is not a number");
        if (type.IsEnum)
        {
            // Parse alone would also take numbers and comma-separated lists; IsDefined lets
            // through just the exact, case-sensitive names.
            return Enum.IsDefined(type, text)
                ? Enum.Parse(type, text)
                : throw node.Error($"'{text}' is not a {type.Name}{Choices(Enum.GetNames(type))}");
        }

        try
        {
            // The invariant culture makes a number read the same on every machine. A value out of
            // range, such as 300 for a byte, overflows and is reported below.
            return Convert.ChangeType(text, type, CultureInfo.InvariantCulture);
        }
        catch (Exception error) when (error is FormatException or OverflowException)
        {
            throw node.Error($"'{text}' is not a valid {type.Name}");
        }
    }

    private Array BindArray(Type element, ContentNode node)
    {
        if (node.Entries is not null && element.IsGenericType
            && element.GetGenericTypeDefinition() == typeof(DictionaryEntryPrototype<,>))
        {
            // Lets a dictionary be written as a mapping: {a: 1, b: 2} is read as [[a, 1], [b, 2]].
            node = node with { Items = [.. node.Entries.Select(AsPair)] };
        }

        var items = node.RequireItems();
        var array = Array.CreateInstance(element, items.Count);
        for (var i = 0; i < items.Count; i++)
            ((IList)array)[i] = Bind(element, items[i]);
        return array;

        static ContentNode AsPair(ContentEntry entry)
        {
            // A key has no node of its own, so errors about it borrow the position of its value.
            var place = new ContentNode(entry.Value.File, entry.Value.Line);
            return place with { Items = [place with { Text = entry.Key }, entry.Value] };
        }
    }

    private FixedCurve BindCurve(ContentNode node)
    {
        try
        {
            return new FixedCurve((FixedVector2[])BindArray(typeof(FixedVector2), node));
        }
        catch (ArgumentException)
        {
            // Mistakes inside a key are ContentExceptions, which are not ArgumentExceptions and so
            // pass through with their own line.
            throw node.Error("the times of a curve's keys must increase");
        }
    }

    /// <summary>A list such as <c>[1, 2]</c> gives the arguments of a struct's constructor.</summary>
    private object BindTuple(Type type, ContentNode node)
    {
        var items = node.RequireItems();
        // Matches by the number of parameters alone, and optional ones count too; the types are
        // tested only when each item is bound to its slot.
        var constructor = Array.Find(type.GetConstructors(), found => found.GetParameters().Length == items.Count)
            ?? throw node.Error($"a {type.Name} is not made of {items.Count} values");
        var arguments = constructor.GetParameters().Zip(items, (slot, item) => Bind(slot.ParameterType, item));
        return constructor.Invoke([.. arguments]);
    }

    private static string Choices(IEnumerable<string> names) => names.Any() ? $" (try {string.Join(", ", names)})" : "";
}
