using System.Diagnostics.CodeAnalysis;

namespace Wildmarch.Engine.Animation;

/// <summary>
/// One figure in motion. Advancing only counts time and raises events; the pose is worked out when something is drawn,
/// so a figure that nobody sees costs next to nothing.
/// </summary>
public sealed class Skeleton
{
    public const int TrackCount = 4;
    public const string DefaultSkin = "default";
    private const float MIX_SECONDS = 0.1f;

    private readonly Track[] _tracks = [.. Enumerable.Range(0, TrackCount).Select(_ => new Track())];
    private readonly Dictionary<string, FigurePart?> _attachments = [];
    private BonePose[] _pose = [];
    private BonePose[] _mixFrom = [];
    private Matrix3x2[] _matrices = [];
    private float[] _alphas = [];
    private float _mixLeft;
    private bool _wasPosed;

    // A bit for each track that holds a clip: most figures play on the base track alone, and a frame need not look at
    // the others.
    private int _tracksWithClips;

    public Skeleton(Figure figure) => SetFigure(figure);

    /// <summary>A clip on any track passed one of its events.</summary>
    public event Action<string>? EventRaised;

    /// <summary>A clip reached its end; a looping one does so on every pass.</summary>
    public event Action<Track>? Completed;

    public Figure Figure { get; private set; }
    public IReadOnlyList<Track> Tracks => _tracks;
    public string Skin { get; private set; }

    /// <summary>The speed of all tracks.</summary>
    public float Speed { get; set; } = 1f;

    public bool CastsShadow { get; set; } = true;

    /// <summary>Becomes another figure at rest, keeping the listeners.</summary>
    [MemberNotNull(nameof(Figure), nameof(Skin))]
    public void SetFigure(Figure figure)
    {
        Figure = figure;
        Skin = figure.DefaultSkin;
        var count = figure.Rig.Bones.Count;
        _pose = new BonePose[count];
        _mixFrom = new BonePose[count];
        _matrices = new Matrix3x2[count];
        _alphas = new float[count];
        _attachments.Clear();
        foreach (var track in _tracks)
            track.Start(null, false);
        _tracksWithClips = 0;
        SkipMix();
    }

    public Clip? FindClip(string name) => Figure.Rig.Clips.GetValueOrDefault(name);

    /// <summary>Starts a clip, easing over from the pose on screen. Higher tracks override the bones they move.</summary>
    /// <returns>False, with an error in the log, when the rig has no such clip.</returns>
    public bool Play(string clipName, bool loop = false, int track = 0)
    {
        if (FindClip(clipName) is not { } clip)
        {
            Log.Error($"Figure '{Figure.Name}' has no clip '{clipName}'.");
            return false;
        }
        BeginMix();
        _tracks[track].Start(clip, loop);
        _tracksWithClips |= 1 << track;
        return true;
    }

    public void ClearTrack(int track)
    {
        BeginMix();
        _tracks[track].Start(null, false);
        _tracksWithClips &= ~(1 << track);
    }

    /// <summary>Forgets the pose on screen, so that the next one is shown without easing over.</summary>
    public void SkipMix()
    {
        _mixLeft = 0f;
        _wasPosed = false;
    }

    /// <returns>False when the figure has no such skin.</returns>
    public bool SetSkin(string skin)
    {
        if (!Figure.HasSkin(skin))
            return false;
        Skin = skin;
        return true;
    }

    /// <summary>Shows an attachment in place of the part <paramref name="slot"/>; null empties the slot.</summary>
    /// <returns>False when there is no such slot or attachment.</returns>
    public bool SetAttachment(string slot, string? attachment)
    {
        var part = attachment is null ? null : Figures.FindAttachment(slot, attachment);
        if (!Figure.HasPart(slot) || (attachment is not null && part is null))
            return false;
        _attachments[slot] = part;
        return true;
    }

    /// <summary>The attachment shown in place of the part <paramref name="slot"/>; null while there is none.</summary>
    public FigurePart? AttachmentIn(string slot) => _attachments.GetValueOrDefault(slot);

    /// <summary>Puts the figure's own parts back into all slots.</summary>
    public void ResetAttachments() => _attachments.Clear();

    public void Advance(float seconds)
    {
        // Easing over keeps up with fast clips, and still ends while the clips are held.
        _mixLeft -= seconds * Math.Max(1f, Speed);
        // A track without a clip has nothing to count. Each bit is read in turn, as a listener may start or clear a
        // track further on.
        for (var track = 0; track < TrackCount; track++)
            if ((_tracksWithClips & 1 << track) != 0)
                _tracks[track].Advance(seconds * Speed, this);
    }

    /// <summary>Where a named point is in the current pose, in world units from the feet, facing right.</summary>
    public Vector2 PosedPoint(string name)
    {
        var point = Figure.FindPoint(name);
        UpdatePose();
        return Figure.ToWorld(Vector2.Transform(point.Position, _matrices[point.Bone]));
    }

    /// <summary>
    /// Round what the figure draws at rest, in its skin and with the attachments it shows, without its shadow, in figure
    /// units: tighter than the figure's picture, which leaves room round the art, and further where an attachment
    /// reaches beyond it.
    /// </summary>
    internal Rect RestArtBounds()
    {
        Rect? drawn = null;
        foreach (var part in Figure.Parts)
        {
            if (part.IsShadow || Shown(part) is not { } shown)
                continue;
            var bounds = shown.Art.Bounds;
            if (shown != part)
                bounds = new Rect(bounds.Min + part.Pivot, bounds.Size);
            drawn = drawn?.Union(bounds) ?? bounds;
        }
        return drawn ?? Figure.ArtBounds;
    }

    internal ReadOnlySpan<Matrix3x2> Matrices => _matrices;
    internal ReadOnlySpan<float> Alphas => _alphas;

    /// <summary>What is shown where the figure has <paramref name="part"/>: itself, an attachment or nothing.</summary>
    internal FigurePart? Shown(FigurePart part)
    {
        if (part.Skin is not null && part.Skin != Skin)
            return null;
        return _attachments.Count > 0 && _attachments.TryGetValue(part.Name, out var attached) ? attached : part;
    }

    internal void UpdatePose()
    {
        Array.Fill(_pose, BonePose.Rest);
        foreach (var track in _tracks)
        {
            // The base track holds its last pose; a finished clip above it lets go of its bones.
            if (track == _tracks[0] || track.Loop || !track.IsComplete)
                track.Clip?.Apply(_pose, track.Time);
        }

        var bones = Figure.Rig.Bones;
        for (var i = 0; i < _pose.Length; i++)
        {
            if (_mixLeft > 0f)
                _pose[i] = BonePose.Lerp(_pose[i], _mixFrom[i], _mixLeft / MIX_SECONDS);
            var local = _pose[i].About(Figure.Pivots[i]);
            var parent = bones[i].Parent;
            _matrices[i] = parent < 0 ? local : local * _matrices[parent];
            _alphas[i] = _pose[i].Alpha * (parent < 0 ? 1f : _alphas[parent]);
        }
        _wasPosed = true;
    }

    internal void RaiseEvent(string name) => EventRaised?.Invoke(name);

    internal void RaiseCompleted(Track track) => Completed?.Invoke(track);

    private void BeginMix()
    {
        if (!_wasPosed)
            return;
        _pose.CopyTo(_mixFrom, 0);
        _mixLeft = MIX_SECONDS;
    }
}
