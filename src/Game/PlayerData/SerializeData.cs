using Pipwhistle.Framework;
using Pipwhistle.Framework.Setting;

namespace Pipwhistle.Game.PlayerData;

/// <summary>
/// One saved value of the player: the current value and its default, the key it is stored under once the store
/// binds it, a dirty mark and the subscribers told of every accepted change. The store writes dirty cells to the
/// settings store once a second; a cell never saves to disk itself.
/// </summary>
public class SerializeData<T> : DataManagerComponent.IBindSave
{
    public delegate void EventDataChangedDelegate(ref T v);

    private T m_value;
    private readonly T m_defaultValue;
    private string m_saveKey = "";
    private bool m_saveFlag;

    public event EventDataChangedDelegate? DataChangedEvent;

    public SerializeData(T v)
    {
        m_value = v;
        m_defaultValue = v;
    }

    public T Value => m_value;

    public T DefaultValue => m_defaultValue;

    /// <summary>Whether the value changed since it was last written; tests read it.</summary>
    public bool IsDirty => m_saveFlag;

    public string SaveKey => m_saveKey;

    /// <summary>
    /// What the value means beyond its type: takes a loaded value and gives the nearest one the meaning holds (a time
    /// the calendar can hold, say). Null takes every value of the type.
    /// </summary>
    public Func<T, T>? Fit { get; init; }

    public static implicit operator T(SerializeData<T> cell) => cell.m_value;

    /// <summary>
    /// Changes the value. An equal value without force is refused (collections compare by identity, so an in-place
    /// change needs force); so is null.
    /// </summary>
    public virtual void Set(T v, bool force = false)
    {
        if (!force && EqualityComparer<T>.Default.Equals(m_value, v))
        {
            StoreLog.Debug($"not force and same value, return. m_value:{m_value}, v:{v}");
            return;
        }
        if (v is null)
        {
            StoreLog.Debug("Maybe you want use Delete() actrually.");
            return;
        }
        m_value = v;
        OnValueChanged();
        DataChangedEvent?.Invoke(ref m_value);
    }

    public bool IsSaved() => m_saveKey.Length > 0 && Settings is { IsOpen: true } s && s.HasSetting(m_saveKey);

    /// <summary>Removes the stored entry and restores the default; the dirty mark is cleared so the next tick does not write it back.</summary>
    public void Delete()
    {
        if (m_saveKey.Length == 0)
        {
            Log.Error("Not inited yet.");
            return;
        }
        Settings?.RemoveSetting(m_saveKey);
        m_saveFlag = false;
        if (EqualityComparer<T>.Default.Equals(m_value, m_defaultValue)) return;
        m_value = m_defaultValue;
        DataChangedEvent?.Invoke(ref m_value);
    }

    public void SetSaveKey(string saveKey) => m_saveKey = saveKey;

    public void LoadValue()
    {
        if (!IsSaved()) return;
        var s = Settings!;
        try
        {
            var read = Read(s);
            if (Engine.Files.ValueHoles.Find(read) is { } hole) throw new InvalidDataException(hole);
            m_value = read;
        }
        catch (Exception ex)
        {
            m_value = m_defaultValue;
            Log.Warning($"LoadValue with saveKey {m_saveKey} failed. Exception is: {ex}");
            return;
        }
        if (Fit is null) return;
        var fitted = Fit(m_value);
        if (EqualityComparer<T>.Default.Equals(fitted, m_value)) return;
        Log.Warning($"LoadValue with saveKey {m_saveKey}: {m_value} is out of range, {fitted} serves.");
        m_value = fitted;
    }

    public void OnValueChanged()
    {
        if (m_saveKey.Length > 0) m_saveFlag = true;
    }

    public void SaveValue()
    {
        if (!m_saveFlag) return;
        try
        {
            if (Settings is not { IsOpen: true } s) return;
            Write(s);
        }
        catch (Exception ex)
        {
            Log.Info($"SaveValue failed. key:{m_saveKey}, value:{m_value}, Exception: {ex}");
        }
        m_saveFlag = false;
    }

    private static SettingComponent? Settings => FrameworkEntry.GetComponent<SettingComponent>();

    // Strict reads: a value of another kind must fail here, so that the load above warns and the default serves.
    private T Read(SettingComponent s)
    {
        object value = typeof(T) switch
        {
            var t when t == typeof(int) => s.GetExact(m_saveKey, SettingKind.Int).AsInt,
            var t when t == typeof(float) => s.GetExact(m_saveKey, SettingKind.Float).AsFloat,
            var t when t == typeof(bool) => s.GetExact(m_saveKey, SettingKind.Bool).AsBool,
            var t when t == typeof(string) => s.GetExact(m_saveKey, SettingKind.String).AsText,
            var t when t == typeof(ulong) => s.GetExact(m_saveKey, SettingKind.ULong).AsULong,
            var t when t == typeof(double) => (s.GetObject<double[]>(m_saveKey) ?? throw new InvalidDataException("no array"))[0],
            _ => s.GetObject<T>(m_saveKey) ?? throw new InvalidDataException("null entry"),
        };
        return (T)value;
    }

    private void Write(SettingComponent s)
    {
        switch (m_value)
        {
            case int i: s.SetInt(m_saveKey, i); break;
            case float f: s.SetFloat(m_saveKey, f); break;
            case bool b: s.SetBool(m_saveKey, b); break;
            case string text: s.SetString(m_saveKey, text); break;
            case ulong u: s.SetULong(m_saveKey, u); break;
            case double d: s.SetObject(m_saveKey, new[] { d }); break;
            default: s.SetObject<T>(m_saveKey, m_value); break;
        }
    }
}

/// <summary>A cell that writes itself to the settings store at once while its key was never stored.</summary>
public class SerializeDataS<T>(T v) : SerializeData<T>(v)
{
    public override void Set(T v, bool force = false)
    {
        base.Set(v, force);
        if (!IsSaved()) SaveValue();
    }
}

/// <summary>Lines the store writes only while a developer asks for them.</summary>
internal static class StoreLog
{
    public static bool Verbose;

    public static void Debug(string text)
    {
        if (Verbose) Log.Info(text);
    }
}
