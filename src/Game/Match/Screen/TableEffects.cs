using Pipwhistle.Engine.Motion;
using Pipwhistle.Engine.Particles;

namespace Pipwhistle.Game.Match.Screen;

/// <summary>Effects that the match table and the festival level play alike.</summary>
public static class TableEffects
{
    private const float StrongHandSeconds = 1.2f;

    /// <summary>The sparkle over the tray for a strong hand, gone again after a moment; its delay is one of <paramref name="owner"/>'s tweens.</summary>
    public static void StrongHand(GameObject effect, object owner)
    {
        ScreenServices.PlaySound(EnumUISound.light);
        effect.SetActive(true);
        var sparkle = effect.GetComponent<ParticleEmitter>()!;
        sparkle.Clear();
        sparkle.Burst(36);
        Tween.DelayedCall(StrongHandSeconds, () => effect.SetActive(false)).SetTarget(owner);
    }

    /// <summary>
    /// Opens the celebration of the player's Yatzy; the turn goes on when it closes. With no form manager, or the form
    /// refused, it celebrates on <paramref name="layer"/> itself and tells <paramref name="inline"/> while that plays.
    /// </summary>
    public static void PlayerYatzy(GameObject layer, Action closed, Action<YatzyCelebration?> inline)
    {
        var param = OpenYatzyFormParam.Create(true, _ => closed());
        if (ScreenServices.OpenForm(EnumUIForm.UIYatzyForm, param) is not null) return;
        ScreenServices.PlaySound(EnumUISound.yatzy_sound);
        inline(YatzyCelebration.Build(layer, isPlayer: true, () =>
        {
            inline(null);
            param.Fire();
        }));
    }
}
