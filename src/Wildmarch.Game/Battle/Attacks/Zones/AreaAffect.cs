namespace Wildmarch.Battle.Attacks;

/// <summary>Where a zone lies and how long it lives. With a duration of 0 or less it never ends by itself.</summary>
public abstract record AreaAffectModel(Vector2 Position, float Duration);

/// <summary>
/// A pooled area that knows which characters stand in it, until its time is up or it is forced to finish. Whoever
/// has entered is also reported as leaving, however the zone or the character goes.
/// </summary>
public abstract class AreaAffect : Node
{
    private const double TOLERANCE = 1e-4;

    private readonly List<CharacterEntity> _inside = [];
    private Action? _onDestroy;
    private float _duration;
    private double _age;
    private bool _isStarted;

    protected AreaAffect(Collider trigger)
    {
        Trigger = Add(trigger);
        trigger.Active = false;
        trigger.Entered += OnEntered;
        trigger.Exited += OnExited;
    }

    public bool HasFinished { get; private set; } = true;

    protected Collider Trigger { get; }
    protected CharacterEntity Sender { get; private set; } = null!;

    /// <summary>In the order of their entry.</summary>
    protected IReadOnlyList<CharacterEntity> Inside => _inside;

    /// <summary>Works on the sender's own side, while the sender lives, instead of on its opponents.</summary>
    protected virtual bool TargetTeammate => false;

    public void ForceFinish()
    {
        if (HasFinished)
            return;
        Close();
        OnLastMoment();
        ReleaseAll();
        OnFinishAreaAffect();
    }

    /// <summary>Shapes the trigger and the look, and calls <see cref="Open"/> at once or later.</summary>
    protected abstract void OnStartAreaAffect();

    protected abstract void OnTriggerAffect(CharacterEntity character);

    protected virtual void OutTriggerAffect(CharacterEntity character) { }

    /// <summary>Every frame between opening and finishing.</summary>
    protected virtual void Tick() { }

    /// <summary>It has finished, and those inside have not been released yet.</summary>
    protected virtual void OnLastMoment() { }

    /// <summary>Fades its look, and calls <see cref="ReturnToPool"/> at once or later.</summary>
    protected virtual void OnFinishAreaAffect() => ReturnToPool();

    protected void ReturnToPool() => BattleEffects.Remove(this);

    protected bool HasLived(double seconds) => _age >= seconds - TOLERANCE;

    /// <summary>Starts the countdown. Whoever stands in it already is reported as entering.</summary>
    protected void Open() => _isStarted = Trigger.Active = !HasFinished;

    protected override void OnUpdate()
    {
        if (!_isStarted)
            return;
        _age += Time.DeltaTime;
        if (_duration > 0 && HasLived(_duration))
            ForceFinish();
        else
            Tick();
    }

    protected override void OnDisabled()
    {
        foreach (var node in FindAll<Node>())
            node.KillTweens();
        if (FindInParents<Scene>() is not { IsDestroyed: false })
            return;

        if (!HasFinished)
        {
            Close();
            ReleaseAll();
        }

        // Still active means that its carrier was hidden or pooled, and must not bring the zone into its next life.
        if (Active)
        {
            Active = false;
            PoolManager.Existing?.RemoveAsync(this).Forget();
        }
    }

    private protected void Begin(CharacterEntity sender, AreaAffectModel model, Node? parent, Action? onDestroy)
    {
        (Sender, _duration, _onDestroy) = (sender, model.Duration, onDestroy);
        (HasFinished, _isStarted, _age) = (false, false, 0);
        SetParent(parent ?? PoolManager.Existing?.WorldParent);
        (Position, Rotation, Scale) = (parent is null ? model.Position : Vector2.Zero, 0, Vector2.One);
        Active = true;
        OnStartAreaAffect();
    }

    private void Close()
    {
        HasFinished = true;
        _isStarted = Trigger.Active = false;
        _onDestroy?.Invoke();
    }

    private void ReleaseAll()
    {
        _inside.ForEach(OutTriggerAffect);
        _inside.Clear();
    }

    private void OnEntered(Collider other)
    {
        if (other.GetOwnEntity() is not CharacterEntity character || _inside.Contains(character))
            return;
        var isAffected = TargetTeammate
            ? !Sender.IsDead && !character.IsDead && Sender.Model.TeamType == character.Model.TeamType
            : character.CanGetAffected(Sender, DamageSource.FromAffect);
        if (!isAffected)
            return;

        _inside.Add(character);
        OnTriggerAffect(character);
    }

    private void OnExited(Collider other)
    {
        if (!HasFinished && other.GetOwnEntity() is CharacterEntity character && _inside.Remove(character))
            OutTriggerAffect(character);
    }
}

/// <summary>A zone that knows the class of its model.</summary>
public abstract class AreaAffect<TModel>(Collider trigger) : AreaAffect(trigger)
    where TModel : AreaAffectModel
{
    protected TModel Model { get; private set; } = null!;

    /// <param name="parent">Carries the zone at its origin, whatever the model's position.</param>
    /// <param name="onDestroyCallback">Called once, when the zone ends.</param>
    public void InitAreaAffect(
        CharacterEntity sender,
        TModel model,
        Node? parent = null,
        Action? onDestroyCallback = null
    )
    {
        Model = model;
        Begin(sender, model, parent, onDestroyCallback);
    }
}
