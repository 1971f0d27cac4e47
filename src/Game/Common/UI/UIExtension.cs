/*
 * Translates form ids into prefab paths by way of the data tables, and hands those paths to the UI
 * component to open, find or close forms. FormRow and GetUIFormAsset do this translation, so a
 * missing row makes a lookup answer false or null and an open answer null. OpenUIForm returns a
 * serial id, and the success or failure event carrying that id undoes the input locks taken for
 * the open. BuildFormsAhead prepares a few forms before they are opened, and the two iterators at
 * the end ease a value step by step for whoever runs them.
 */
using System.Collections;
using System.Globalization;
using Pipwhistle.Engine.Drawing;
using Pipwhistle.Framework;
using Pipwhistle.Framework.DataTable;
using Pipwhistle.Framework.Event;
using Pipwhistle.Framework.UI;

namespace Pipwhistle.Game.Common.UI;

/// <summary>
/// Opens, finds and closes forms by id through the "UIForm" and "UIGroup" tables. Opening a form locks every visible
/// form until the new one has opened or failed to.
/// </summary>
public static class UIExtension
{
    public const int OpenPriority = 50;

    public static int? OpenUIForm(this UIComponent ui, EnumUIForm id, object? userData = null, Action? callback = null) =>
        ui.OpenUIForm((int)id, userData, callback);

    /// <summary>
    /// Null means the request was turned down before any lock was taken: no form row, no group row,
    /// or a single-instance form already loading or present; the callback then never runs. An id
    /// means only that the request was made, so UIFormTaskBase still listens for the failure event.
    /// </summary>
    public static int? OpenUIForm(this UIComponent ui, int id, object? userData = null, Action? callback = null)
    {
        var row = FormRow(id);
        if (row is null)
        {
            Log.Warning(string.Format(CultureInfo.InvariantCulture, "Can not load UI form '{0}' from data table.", id));
            return null;
        }
        var asset = GetUIFormAsset(row.Name);
        if (!row.AllowMultiInstance && (ui.IsLoadingUIForm(asset) || ui.HasUIForm(asset))) return null;
        var groupName = GetUIGroupName(row.UIGroupId);
        if (groupName is null) return null;

        // Keeps the forms locked at this moment, so that Finish releases these same ones even if
        // visibility changes while the new form loads.
        var locked = new List<UGuiFormEx>();
        foreach (var form in ui.GetAllLoadedUIForms())
            if (form.Logic is UGuiFormEx ex && ex.Visible) locked.Add(ex);
        foreach (var ex in locked) ex.AddInteractableLock();

        var events = FrameworkEntry.GetComponent<EventComponent>();
        var serialId = 0;
        // Declared ahead of Finish, which must name both handlers to unsubscribe them, while they
        // in turn call it.
        EventHandler<GameEventArgs>? onSuccess = null, onFailure = null;
        void Finish(bool opened)
        {
            events?.Unsubscribe(OpenUIFormSuccessEventArgs.EventId, onSuccess!);
            events?.Unsubscribe(OpenUIFormFailureEventArgs.EventId, onFailure!);
            foreach (var ex in locked)
                if (!ex.IsDestroyed) ex.ReleaseInteractableLock();
            // Runs only on success and after the locks taken here are released; a failed open
            // never reaches the callback.
            if (opened) callback?.Invoke();
        }
        // Other opens raise the same event, so the serial id picks out this one. The lambda reads
        // the captured variable, which is set when the open call below returns.
        onSuccess = (_, e) => { if (e is OpenUIFormSuccessEventArgs s && s.SerialId == serialId) Finish(true); };
        onFailure = (_, e) => { if (e is OpenUIFormFailureEventArgs f && f.SerialId == serialId) Finish(false); };
        events?.Subscribe(OpenUIFormSuccessEventArgs.EventId, onSuccess);
        events?.Subscribe(OpenUIFormFailureEventArgs.EventId, onFailure);
        serialId = ui.OpenUIForm(asset, groupName, OpenPriority, row.PauseCoveredUIForm, userData);
        return serialId;
    }

    public static void CloseUIForm(this UIComponent ui, EnumUIForm id, object? userData = null)
    {
        if (ui.GetUIForm(id) is { } form) ui.CloseUIForm(form.UIForm, userData);
    }

    public static void CloseUIForm(this UIComponent ui, UGuiForm form) => ui.CloseUIForm(form.UIForm);

    public static bool HasUIForm(this UIComponent ui, EnumUIForm id, string? groupName = null) => ui.HasUIForm((int)id, groupName);

    public static bool HasUIForm(this UIComponent ui, int id, string? groupName = null)
    {
        if (FormRow(id) is not { } row) return false;
        var asset = GetUIFormAsset(row.Name);
        if (string.IsNullOrEmpty(groupName)) return ui.HasUIForm(asset);
        // A group that does not exist counts as not holding the form.
        return ui.GetUIGroup(groupName)?.HasUIForm(asset) ?? false;
    }

    public static UGuiForm? GetUIForm(this UIComponent ui, EnumUIForm id, string? groupName = null) => ui.GetUIForm((int)id, groupName);

    public static UGuiForm? GetUIForm(this UIComponent ui, int id, string? groupName = null)
    {
        if (FormRow(id) is not { } row) return null;
        var asset = GetUIFormAsset(row.Name);
        var form = string.IsNullOrEmpty(groupName) ? ui.GetUIForm(asset) : ui.GetUIGroup(groupName)?.GetUIForm(asset);
        // A form whose logic is not a UGuiForm also comes back as null.
        return form?.Logic as UGuiForm;
    }

    public static bool IsLoadingUIForm(this UIComponent ui, EnumUIForm id) =>
        FormRow((int)id) is { } row && ui.IsLoadingUIForm(GetUIFormAsset(row.Name));

    public static void CloseUIGorp(this UIComponent ui, EnumUIGroup group) => ui.CloseUIGorp(group.ToString());

    public static void CloseUIGorp(this UIComponent ui, string groupName)
    {
        if (ui.GetUIGroup(groupName) is not { } group) return;
        foreach (var form in group.GetAllUIForms()) ui.CloseUIForm(form);
    }

    /// <summary>
    /// The forms a player meets first from the hall: built while the loading screen waits, and drawn once under it,
    /// they open without a hitch.
    /// </summary>
    public static readonly IReadOnlyList<EnumUIForm> FormsBuiltAhead = [EnumUIForm.UISettingsForm, EnumUIForm.UIDailySignInForm, EnumUIForm.UIMatchingForm];

    public static void BuildFormsAhead(this UIComponent ui)
    {
        // The groups come before the launch would add them, in the table's order as the launch does.
        var groups = FrameworkEntry.GetComponent<DataTableComponent>()?.GetDataTable<DRUIGroup>();
        if (groups is null) return;
        foreach (var group in groups.GetAllDataRows()) ui.AddUIGroup(group.Name, group.Depth);
        // A form without its own row or its group's row is skipped silently.
        foreach (var id in FormsBuiltAhead)
            if (FormRow((int)id) is { } row && groups.GetDataRow(row.UIGroupId) is { } group)
                ui.BuildAhead(GetUIFormAsset(row.Name), group.Name, drawOnce: true);
    }

    /// <summary>
    /// A row named "Shop" gives the root plus "/Prefab/UIForms/Shop.prefab". Opening and lookup
    /// must build the same string, since forms are matched by it.
    /// </summary>
    public static string GetUIFormAsset(string name) => AssetUtility.Root + "/Prefab/UIForms/" + name + ".prefab";

    private static string? GetUIGroupName(int groupId)
    {
        var row = FrameworkEntry.GetComponent<DataTableComponent>()?.GetDataTable<DRUIGroup>()?.GetDataRow(groupId);
        if (row is null) Log.Warning(string.Format(CultureInfo.InvariantCulture, "Can not load ui group '{0}' from data table.", groupId));
        return row?.Name;
    }

    /// <summary>
    /// A missing component, table or row all give null, so callers cannot tell them apart.
    /// </summary>
    private static DRUIForm? FormRow(int id) =>
        FrameworkEntry.GetComponent<DataTableComponent>()?.GetDataTable<DRUIForm>()?.GetDataRow(id);

    public static IEnumerator FadeToAlpha(this CanvasGroup canvasGroup, float alpha, float duration)
    {
        var start = canvasGroup.Alpha;
        var elapsed = 0f;
        while (duration > elapsed)
        {
            elapsed += World.Current?.DeltaTime ?? 1f / 60;
            // From alpha 1 to 0 over 0.5 s, 0.125 s gives 1 + (0 - 1) * 0.25 = 0.75. The clamp
            // stops a long last frame from overshooting.
            canvasGroup.Alpha = start + (alpha - start) * Math.Clamp(elapsed / duration, 0, 1);
            yield return null;
        }
        // Also covers a duration of zero or less, where the loop is skipped and the target is set
        // at once.
        canvasGroup.Alpha = alpha;
    }

    public static IEnumerator SmoothValue(Func<float> get, Action<float> set, float value, float duration)
    {
        // Read once, at the first step; changes others make to the value during the run are
        // overwritten.
        var start = get();
        var elapsed = 0f;
        while (duration > elapsed)
        {
            elapsed += World.Current?.DeltaTime ?? 1f / 60;
            set(start + (value - start) * Math.Clamp(elapsed / duration, 0, 1));
            yield return null;
        }
        set(value);
    }
}
