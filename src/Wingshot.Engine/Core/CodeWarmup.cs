using System;
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Wingshot.Engine.Core;

/// <summary>
/// Compiles the code of an object tree's components ahead of their first step, so the frame in
/// which such an object first runs does not pay for compiling its steps and their helpers. Only
/// code is prepared: nothing is called, no state changes.
/// </summary>
public static class CodeWarmup
{
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    // The engine's own components step in every scene, so their code is compiled long before.
    private static readonly Assembly engineAssembly = typeof(Component).Assembly;

    // Compiled code lasts as long as the process, so each type is prepared once whichever world asks.
    private static readonly ConcurrentDictionary<Type, byte> prepared = new();

    /// <summary>
    /// Compiles every method the component types under <paramref name="root"/> declare, up to the
    /// engine's own base types; generic and bodiless methods are left as they are.
    /// </summary>
    public static void PrepareComponents(GameObject root)
    {
        foreach (var component in root.GetComponentsInChildren<Component>(includeInactive: true))
        {
            for (var type = component.GetType(); type.Assembly != engineAssembly && prepared.TryAdd(type, 0); type = type.BaseType!)
            {
                foreach (var method in type.GetMethods(Declared))
                {
                    if (HasBody(method) && !method.ContainsGenericParameters)
                    {
                        RuntimeHelpers.PrepareMethod(method.MethodHandle);
                    }
                }
            }
        }
    }

    private static bool HasBody(MethodInfo method) =>
        !method.IsAbstract
        && (method.Attributes & MethodAttributes.PinvokeImpl) == 0
        && (method.MethodImplementationFlags & (MethodImplAttributes.CodeTypeMask | MethodImplAttributes.InternalCall)) == MethodImplAttributes.IL;
}
