using System.Reflection;
using System.Runtime.CompilerServices;
using Pipwhistle.Engine;
using Pipwhistle.Engine.Audio;
using Pipwhistle.Engine.Dice;
using Pipwhistle.Engine.Motion;
using Pipwhistle.Engine.Particles;
using Pipwhistle.Engine.UI;
using Pipwhistle.Framework.Sound;

namespace Pipwhistle.Framework.UI;

public sealed partial class UIComponent
{
    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    // What the first tap that opens a form runs for the first time: the pointer's way to the button, its click and
    // sound, and the form manager's opening and the form's clips.
    private static readonly Type[] OpeningPath =
    [
        typeof(EventSystem), typeof(PointerEventData), typeof(ExecuteEvents), typeof(SceneRaycaster), typeof(Selectable),
        typeof(Button), typeof(UIEvent), typeof(SoundComponent), typeof(SoundGroup), typeof(PlaySoundParams), typeof(Mixer),
        typeof(UIComponent), typeof(UIGroup), typeof(UIForm), typeof(Animator), typeof(AnimatorState),
        // A form over the home stills the hall's die and rays, and the die paints its picture at rest.
        typeof(DieView), typeof(DieRenderer), typeof(RayBurst),
    ];

    private static int openingPathCompiled;

    /// <summary>
    /// Code that has never run is compiled when it first runs: on a form's first opening, a few milliseconds in each
    /// of the opening's first frames. For a form built ahead, or the first time any form is built, it is compiled on a
    /// worker instead: the form's logic with its bases and nested closures, its own parts, and once the opening path above.
    /// </summary>
    private static void CompileAhead(UIFormLogic logic)
    {
        if (Interlocked.Exchange(ref openingPathCompiled, 1) == 0)
            ThreadPool.UnsafeQueueUserWorkItem(static _ => Compile(OpeningPath, null), (object?)null, preferLocal: false);
        var type = logic.GetType();
        ThreadPool.UnsafeQueueUserWorkItem(static work => Compile(work.Parts, work.Logic), (Parts: PartsOf(logic.GameObject, type.Assembly), Logic: type), preferLocal: false);
    }

    /// <summary>The kinds of the form's own parts, such as its buttons and their click listeners, which its first tap runs.</summary>
    private static Type[] PartsOf(GameObject root, Assembly assembly)
    {
        var parts = new HashSet<Type>();
        foreach (var c in root.GetComponentsInChildren<Component>(includeInactive: true))
            if (c is not UIFormLogic && c.GetType().Assembly == assembly) parts.Add(c.GetType());
        return [.. parts];
    }

    private static void Compile(Type[] types, Type? logic)
    {
        try
        {
            foreach (var type in types) CompileWithNested(type);
            for (var type = logic; type is not null && type != typeof(UIFormLogic) && type.Assembly == logic!.Assembly; type = type.BaseType)
                CompileWithNested(type);
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            Log.Warning($"Could not compile {logic?.Name ?? "the opening path"} ahead: {ex.Message}");
        }
    }

    private static void CompileWithNested(Type type)
    {
        if (type.ContainsGenericParameters) return;
        foreach (var method in type.GetMethods(Declared)) Prepare(method);
        foreach (var ctor in type.GetConstructors(Declared)) Prepare(ctor);
        foreach (var nested in type.GetNestedTypes(BindingFlags.Public | BindingFlags.NonPublic)) CompileWithNested(nested);
    }

    private static void Prepare(MethodBase method)
    {
        if (method.IsAbstract || method.ContainsGenericParameters || method.GetMethodBody() is null) return;
        RuntimeHelpers.PrepareMethod(method.MethodHandle);
    }
}
