using System.Reflection;

namespace ToyHeap.Game.StandardAssetsNew;

/// <summary>The reflection the registry needs: a member's declared type and writing its value.</summary>
public static class ReflectionUtils
{
    /// <summary>The declared type of a field or property.</summary>
    public static Type GetMemberType(MemberInfo member) => member switch
    {
        FieldInfo field => field.FieldType,
        PropertyInfo property => property.PropertyType,
        _ => throw new InvalidCastException("Unexpected MemberInfo.MemberType: " + member.MemberType),
    };

    /// <summary>Writes <paramref name="value"/> into a field or property of <paramref name="target"/>.</summary>
    public static void SetMemberValue(MemberInfo member, object? target, object? value)
    {
        switch (member)
        {
            case FieldInfo field:
                field.SetValue(target, value);
                break;
            case PropertyInfo property:
                property.SetValue(target, value);
                break;
            default:
                throw new InvalidCastException("Unexpected MemberInfo.MemberType: " + member.MemberType);
        }
    }
}
