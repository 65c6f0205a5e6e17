using System.Collections.Concurrent;
using System.Reflection;
using ToyHeap.Engine;

namespace ToyHeap.Game.StandardAssetsNew;

/// <summary>
/// The configuration checks an editor makes when settings are saved. Scenes are built by code, so components
/// run <see cref="CheckNullAllSerializedFields"/> when their scene is built and keep the verdict
/// (<see cref="ConfiguredComponent"/>); at play they only read it.
/// </summary>
public static class Validator
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> SettingFields = new();

    /// <summary>
    /// True when a setting of <paramref name="script"/> (a public instance field of a reference type other than
    /// text) holds no reference or a destroyed object; fields named in <paramref name="ignoreList"/> are optional.
    /// </summary>
    public static bool CheckNullAllSerializedFields(object script, IReadOnlyCollection<string>? ignoreList)
    {
        foreach (var field in SettingFields.GetOrAdd(script.GetType(), FindSettingFields))
        {
            if (ignoreList != null && ContainInStringList(field.Name, ignoreList)) continue;
            if (NoneCheck.IsNone(field.GetValue(script))) return true;
        }
        return false;
    }

    /// <summary>Path settings are checked by hand; nothing to do while the game runs.</summary>
    public static void ValidatePathStrings(DataAsset dataAsset)
    {
    }

    /// <summary>True when an element of <paramref name="checkList"/> equals <paramref name="needToCheck"/> (ordinal).</summary>
    public static bool ContainInStringList(string needToCheck, IEnumerable<string>? checkList)
    {
        if (checkList == null) return false;
        foreach (var item in checkList)
            if (string.Equals(item, needToCheck, StringComparison.Ordinal)) return true;
        return false;
    }

    private static FieldInfo[] FindSettingFields(Type type)
    {
        var fields = new List<FieldInfo>();
        foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public))
        {
            var fieldType = field.FieldType;
            if (fieldType.IsValueType || fieldType == typeof(string) || typeof(Delegate).IsAssignableFrom(fieldType)) continue;
            fields.Add(field);
        }
        return fields.ToArray();
    }
}
