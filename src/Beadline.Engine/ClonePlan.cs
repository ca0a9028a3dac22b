using System.Collections;
using System.Reflection;

namespace Beadline.Engine;

/// <summary>
/// How the cloner remaps one component type, worked out once per type from its fields: the fields
/// that can hold an engine object, an array or a list, each with the cheapest copy that gives the
/// same result as inspecting its value. Fields that can hold none of these (numbers, vectors,
/// strings, delegates, dictionaries …) are never read, so copying a ball boxes nothing.
/// </summary>
internal sealed class ClonePlan
{
    private static readonly MethodInfo CopyListMethod = typeof(ClonePlan).GetMethod(nameof(CopyList), BindingFlags.NonPublic | BindingFlags.Static)!;
    private static readonly Dictionary<Type, ClonePlan> plans = new();
    private static readonly Dictionary<Type, Func<object, Dictionary<Object, Object>, object>> listCopiers = new();

    private readonly FieldInfo[] fields;
    private readonly FieldKind[] kinds;

    private ClonePlan(List<FieldInfo> fields, List<FieldKind> kinds)
    {
        this.fields = fields.ToArray();
        this.kinds = kinds.ToArray();
    }

    private enum FieldKind
    {
        /// <summary>Declared as an engine object: pointed at its copy when it is inside the copied hierarchy.</summary>
        EngineObject,

        /// <summary>A one-dimensional array of elements that can be engine objects: copied, elements remapped.</summary>
        ObjectArray,

        /// <summary>An array whose elements can never be engine objects: copied as it is.</summary>
        PlainArray,

        /// <summary>Declared as a list: copied (elements remapped) when the value is exactly a list.</summary>
        List,

        /// <summary>Declared as object, an array of unknown shape or an interface: the value decides.</summary>
        AnyValue,
    }

    internal static ClonePlan For(Type type)
    {
        if (plans.TryGetValue(type, out var plan)) return plan;
        var fields = new List<FieldInfo>();
        var kinds = new List<FieldKind>();
        for (var t = type; t is not null && t != typeof(Behaviour) && t != typeof(Component) && t != typeof(Object); t = t.BaseType)
        {
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // A read-only field is remapped only when it holds an array, a list or an engine object by its declared type.
                var declared = f.FieldType;
                if (f.IsInitOnly && !declared.IsArray && !typeof(IList).IsAssignableFrom(declared) && !typeof(Object).IsAssignableFrom(declared)) continue;
                if (KindOf(declared) is not { } kind) continue;
                fields.Add(f);
                kinds.Add(kind);
            }
        }
        plan = new ClonePlan(fields, kinds);
        plans[type] = plan;
        return plan;
    }

    /// <summary>Points the fields of a fresh copy at the copies of what they referred to inside the hierarchy.</summary>
    internal void Remap(Component c, Dictionary<Object, Object> map)
    {
        for (int i = 0; i < fields.Length; i++)
        {
            var f = fields[i];
            var value = f.GetValue(c);
            if (value is null) continue;
            switch (kinds[i])
            {
                case FieldKind.EngineObject:
                    if (map.TryGetValue((Object)value, out var mapped)) f.SetValue(c, mapped);
                    break;
                case FieldKind.PlainArray:
                    f.SetValue(c, ((Array)value).Clone());
                    break;
                case FieldKind.ObjectArray:
                    f.SetValue(c, CopyObjectArray((object?[])value, map));
                    break;
                case FieldKind.List:
                    if (IsList(value)) f.SetValue(c, ListCopier(value.GetType())(value, map));
                    break;
                default:
                    RemapAnyValue(f, c, value, map);
                    break;
            }
        }
    }

    /// <summary>What a value of the declared type can be; null when it can be no engine object, array or list.</summary>
    private static FieldKind? KindOf(Type declared)
    {
        if (declared.IsValueType || declared.IsPointer || declared == typeof(string)) return null;
        if (typeof(Object).IsAssignableFrom(declared)) return FieldKind.EngineObject;
        if (declared.IsArray)
        {
            if (declared.GetArrayRank() != 1 || declared.IsVariableBoundArray) return FieldKind.AnyValue;
            return CanBeEngineObject(declared.GetElementType()!) ? FieldKind.ObjectArray : FieldKind.PlainArray;
        }
        if (declared.IsGenericType && declared.GetGenericTypeDefinition() == typeof(List<>)) return FieldKind.List;
        // Only object, Array and interfaces can hold an engine object, an array or a list of another declared type.
        if (declared == typeof(object) || declared == typeof(Array) || declared.IsInterface) return FieldKind.AnyValue;
        return null;
    }

    private static bool CanBeEngineObject(Type t) =>
        !t.IsValueType && !t.IsPointer && (t.IsInterface || t == typeof(object) || typeof(Object).IsAssignableFrom(t));

    private static bool IsList(object value)
    {
        var type = value.GetType();
        return type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>);
    }

    private static object?[] CopyObjectArray(object?[] array, Dictionary<Object, Object> map)
    {
        var copy = (object?[])array.Clone();
        for (int i = 0; i < copy.Length; i++)
            if (copy[i] is Object e && map.TryGetValue(e, out var m)) copy[i] = m;
        return copy;
    }

    /// <summary>The general rule, for fields whose declared type says too little.</summary>
    private static void RemapAnyValue(FieldInfo f, Component c, object value, Dictionary<Object, Object> map)
    {
        if (value is Object o)
        {
            if (map.TryGetValue(o, out var mapped)) f.SetValue(c, mapped);
        }
        else if (value is Array array)
        {
            var copy = (Array)array.Clone();
            if (array.Rank == 1 && CanBeEngineObject(array.GetType().GetElementType()!))
            {
                for (int i = 0; i < copy.Length; i++)
                    if (copy.GetValue(i) is Object e && map.TryGetValue(e, out var m)) copy.SetValue(m, i);
            }
            f.SetValue(c, copy);
        }
        else if (value is IList && IsList(value))
        {
            f.SetValue(c, ListCopier(value.GetType())(value, map));
        }
    }

    private static Func<object, Dictionary<Object, Object>, object> ListCopier(Type listType)
    {
        if (listCopiers.TryGetValue(listType, out var copier)) return copier;
        copier = CopyListMethod.MakeGenericMethod(listType.GetGenericArguments()[0]).CreateDelegate<Func<object, Dictionary<Object, Object>, object>>();
        listCopiers[listType] = copier;
        return copier;
    }

    /// <summary>A new list of the same elements with the same capacity as the cloner has always made.</summary>
    private static object CopyList<T>(object source, Dictionary<Object, Object> map)
    {
        var list = (List<T>)source;
        var copy = new List<T>(list.Count);
        if (!CanBeEngineObject(typeof(T)))
        {
            copy.AddRange(list);
            return copy;
        }
        for (int i = 0; i < list.Count; i++)
        {
            T e = list[i];
            copy.Add(e is Object eo && map.TryGetValue(eo, out var m) ? (T)(object)m : e);
        }
        return copy;
    }
}
