namespace Pipwhistle.Framework.Setting;

/// <summary>
/// The kinds an entry may hold. <see cref="Unreadable"/> is an entry whose stored value its kind cannot hold: it is
/// kept (as its stored text) so that its key still counts as stored, and no reader of any kind takes it.
/// </summary>
public enum SettingKind { Bool, Int, Float, String, ULong, Json, Unreadable }

/// <summary>One stored entry: its kind and its value. Numbers keep their exact bits; text and JSON keep their text.</summary>
public readonly record struct SettingValue(SettingKind Kind, ulong Bits, string? Text)
{
    public static SettingValue Of(bool v) => new(SettingKind.Bool, v ? 1UL : 0UL, null);
    public static SettingValue Of(int v) => new(SettingKind.Int, unchecked((ulong)(long)v), null);
    public static SettingValue Of(float v) => new(SettingKind.Float, BitConverter.SingleToUInt32Bits(v), null);
    public static SettingValue Of(ulong v) => new(SettingKind.ULong, v, null);
    public static SettingValue Of(string v) => new(SettingKind.String, 0, v ?? "");
    public static SettingValue OfJson(string json) => new(SettingKind.Json, 0, json);
    public static SettingValue Unreadable(string stored) => new(SettingKind.Unreadable, 0, stored);

    public bool AsBool => Bits != 0;
    public int AsInt => unchecked((int)(long)Bits);
    public float AsFloat => BitConverter.UInt32BitsToSingle((uint)Bits);
    public ulong AsULong => Bits;
    public string AsText => Text ?? "";
}

/// <summary>A read of an entry stored as another kind.</summary>
public sealed class SettingKindException(string key, SettingKind stored, SettingKind asked)
    : InvalidOperationException($"Setting '{key}' holds a {stored} value, not a {asked}.")
{
}
