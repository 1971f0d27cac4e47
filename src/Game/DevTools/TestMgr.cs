using Pipwhistle.Engine.UI;
using Pipwhistle.Game.Common.UI;

namespace Pipwhistle.Game.DevTools;

/// <summary>The test button: opens and closes the robot-logic test form. Outside test mode its object hides for the run.</summary>
public sealed class TestMgr : Component
{
    static TestMgr() => StaticState.Register(() => Instance = null);

    public static TestMgr? Instance { get; private set; }

    public Button? testButton;

    protected override void Awake()
    {
        if (GameVariable.isTestOn || GameEntry.IsTestOn()) Instance = this;
        else GameObject.SetActive(false);
    }

    protected override void Start() => testButton?.OnClick.AddListener(OnTest);

    public void OnTest()
    {
        if (GFBuiltin.UI.HasUIForm(EnumUIForm.UITestForm)) GFBuiltin.UI.CloseUIForm(EnumUIForm.UITestForm);
        else GFBuiltin.UI.OpenUIForm(EnumUIForm.UITestForm);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }
}
