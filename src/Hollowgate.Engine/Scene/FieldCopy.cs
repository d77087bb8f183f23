using System.Reflection;
using System.Reflection.Emit;

namespace Hollowgate.Engine;

/// <summary>Copies of fields from one object of a class to another, made as code of their own: no boxing, no reflection per call.</summary>
public static class FieldCopy
{
    /// <summary>
    /// A copy of <paramref name="fields"/>, each writable and declared on <paramref name="owner"/> or a class it derives
    /// from, from the first object given to the second; both are of <paramref name="owner"/>.
    /// </summary>
    public static Action<object, object> Of(Type owner, IEnumerable<FieldInfo> fields, string name)
    {
        var method = new DynamicMethod(name, null, [typeof(object), typeof(object)], owner, skipVisibility: true);
        var code = method.GetILGenerator();
        foreach (var field in fields)
        {
            code.Emit(OpCodes.Ldarg_1);
            code.Emit(OpCodes.Castclass, owner);
            code.Emit(OpCodes.Ldarg_0);
            code.Emit(OpCodes.Castclass, owner);
            code.Emit(OpCodes.Ldfld, field);
            code.Emit(OpCodes.Stfld, field);
        }

        code.Emit(OpCodes.Ret);
        return method.CreateDelegate<Action<object, object>>();
    }
}
