using System.Reflection;
using System.Runtime.CompilerServices;
using Pipwhistle.Engine;
using Pipwhistle.Engine.Audio;
using Pipwhistle.Engine.Motion;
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
    ];

    private static int openingPathCompiled;

    /// <summary>
    /// Code that has never run is compiled when it first runs: on a form's first opening, a few milliseconds in each
    /// of the opening's first frames. For a form built ahead it is compiled on a worker instead, while the loading
    /// screen shows: the form's logic with its bases and nested closures, and once the opening path above.
    /// </summary>
    private static void CompileAhead(Type logic)
    {
        if (Interlocked.Exchange(ref openingPathCompiled, 1) == 0)
            ThreadPool.UnsafeQueueUserWorkItem(static _ => Compile(OpeningPath, null), (object?)null, preferLocal: false);
        ThreadPool.UnsafeQueueUserWorkItem(static type => Compile([], type), logic, preferLocal: false);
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
