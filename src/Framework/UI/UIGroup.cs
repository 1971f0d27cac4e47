using Pipwhistle.Engine;
using Pipwhistle.Engine.Drawing;

namespace Pipwhistle.Framework.UI;

/// <summary>
/// A layer of forms with its own canvas (sorting order = depth x 100). The last opened form is on top; opening a
/// form that pauses what it covers pauses every form beneath it in the group.
/// </summary>
public sealed class UIGroup
{
    /// <summary>Sorting-order units per depth step, shared with the forms' canvases.</summary>
    public const int DepthFactor = 100;

    private readonly List<UIForm> forms = new(); // bottom first
    private int depth;
    private bool pause;

    internal UIGroup(string name, int depth, GameObject handle, UIGroupHelper helper)
    {
        Name = name;
        Handle = handle;
        Helper = helper;
        Depth = depth;
    }

    public string Name { get; }
    public GameObject Handle { get; }
    public UIGroupHelper Helper { get; }
    public Canvas Canvas => Helper.CachedCanvas;
    public int UIFormCount => forms.Count;

    public int Depth
    {
        get => depth;
        set
        {
            depth = value;
            Helper.SetDepth(value);
            Refresh();
        }
    }

    /// <summary>A paused group pauses all its forms.</summary>
    public bool Pause
    {
        get => pause;
        set { if (pause != value) { pause = value; Refresh(); } }
    }

    /// <summary>The top form, or null.</summary>
    public UIForm? CurrentUIForm => forms.Count > 0 ? forms[^1] : null;

    public bool HasUIForm(int serialId) => forms.Exists(f => f.SerialId == serialId);
    public bool HasUIForm(string assetName) => forms.Exists(f => f.UIFormAssetName == assetName);
    public UIForm? GetUIForm(int serialId) => forms.Find(f => f.SerialId == serialId);
    public UIForm? GetUIForm(string assetName) => forms.Find(f => f.UIFormAssetName == assetName);
    public UIForm[] GetUIForms(string assetName) => forms.Where(f => f.UIFormAssetName == assetName).ToArray();

    /// <summary>The forms from the top down, the order in which the group is refreshed.</summary>
    public UIForm[] GetAllUIForms()
    {
        var all = forms.ToArray();
        Array.Reverse(all);
        return all;
    }

    /// <summary>Adds the forms, top down, to a list the caller reuses: the per-frame walk allocates nothing.</summary>
    internal void AddFormsTopDown(List<UIForm> into)
    {
        for (var i = forms.Count - 1; i >= 0; i--) into.Add(forms[i]);
    }

    internal void AddUIForm(UIForm form) => forms.Add(form);

    internal bool RemoveUIForm(UIForm form)
    {
        if (!forms.Remove(form)) return false;
        if (!form.Covered) { form.Covered = true; World.SafeCall(form.Logic.OnCover, form.Logic); }
        if (!form.Paused) { form.Paused = true; World.SafeCall(form.Logic.OnPause, form.Logic); }
        return true;
    }

    internal void RefocusUIForm(UIForm form)
    {
        if (!forms.Remove(form)) return;
        forms.Add(form);
    }

    /// <summary>Gives each form its depth and its covered and paused state, from the top down.</summary>
    internal void Refresh()
    {
        var pauseBelow = pause;
        var cover = false;
        var place = forms.Count;
        foreach (var form in GetAllUIForms())
        {
            if (form.IsDestroyed) continue;
            place--;
            if (form.DepthInUIGroup != place) form.SetDepth(place);
            if (pauseBelow)
            {
                if (!form.Covered) { form.Covered = true; World.SafeCall(form.Logic.OnCover, form.Logic); }
                if (!form.Paused) { form.Paused = true; World.SafeCall(form.Logic.OnPause, form.Logic); }
                continue;
            }
            if (form.Paused) { form.Paused = false; World.SafeCall(form.Logic.OnResume, form.Logic); }
            if (form.PauseCoveredUIForm) pauseBelow = true;
            if (cover)
            {
                if (!form.Covered) { form.Covered = true; World.SafeCall(form.Logic.OnCover, form.Logic); }
            }
            else
            {
                if (form.Covered) { form.Covered = false; World.SafeCall(form.Logic.OnReveal, form.Logic); }
                cover = true;
            }
        }
    }
}
