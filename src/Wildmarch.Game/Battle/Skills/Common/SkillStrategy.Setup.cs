namespace Wildmarch.Battle.Skills;

// A strategy is made in the middle of its caster's set-up, too early to put anything on that caster.
public partial class SkillStrategy
{
    /// <summary>Does something as soon as the caster is whole, unless the skill is gone by then.</summary>
    protected void WhenCasterIsReady(Action act) => WhenCasterIsReadyAsync(act).Forget();

    private async Task WhenCasterIsReadyAsync(Action act)
    {
        await Wait.Until(() => Caster.IsInitSuccess || IsDisposed, Caster.DestroyToken);
        if (!IsDisposed)
            act();
    }
}
