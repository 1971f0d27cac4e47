using Pipwhistle.Game.Common;

namespace Pipwhistle.Game.Bridge;

public enum EnumHapticType { Tap = 0, Succeed = 1, Error = 2 }

/// <summary>The player's haptic-feedback option and the pulse itself; the host is asked once whether it can vibrate.</summary>
public sealed class HapticMgr : Singleton<HapticMgr>
{
    public const string SettingKey = "HapticMgrEnable";

    private bool m_isActive;
    private int m_isSupported = -1;
    private bool m_optionEnable;

    public HapticMgr() => m_optionEnable = GFBuiltin.Setting.GetInt(SettingKey, 1) == 1;

    public bool optionEnable
    {
        get => m_optionEnable;
        set
        {
            m_optionEnable = value;
            GFBuiltin.Setting.SetInt(SettingKey, value ? 1 : 0);
        }
    }

    public bool isSupported
    {
        get
        {
            if (m_isSupported == -1) m_isSupported = RBJni.IsHapticFeedBackSupported() ? 1 : 0;
            return m_isSupported == 1;
        }
    }

    public void Active(bool b) => m_isActive = b;

    /// <summary>Plays a pulse while active on a device that can; the player's option is the caller's to consult.</summary>
    public void Occurre(EnumHapticType type)
    {
        if (m_isActive && isSupported) RBJni.HapticFeedBackOccurre((int)type);
    }
}
