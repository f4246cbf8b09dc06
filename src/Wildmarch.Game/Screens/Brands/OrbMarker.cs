namespace Wildmarch.Screens.Brands;

/// <summary>One orb toward the next choice: dark until one is gathered, then lit, with a flash as it lights.</summary>
public sealed class OrbMarker : Widget
{
    public const string LIT = "brands/orb_lit";
    public const string UNLIT = "brands/orb_unlit";
    public const string LIT_SOUND = "sfx_brand_orb_lit";

    private readonly Image _orb;
    private readonly Image _flash = Kit.Icon(Icons.Sparkle).Hidden();

    public OrbMarker(float size = 96)
    {
        _orb = Kit.Icon(UNLIT, size);
        _flash.Size(size * 1.5f);
        this.Size(size).With(_orb.Centered(), _flash.Centered());
    }

    public bool IsLight { get; private set; }

    public void Init(bool isLight)
    {
        IsLight = isLight;
        _orb.Sprite = Sprites.Get(isLight ? LIT : UNLIT);
        _flash.Active = false;
    }

    /// <summary>Lights the orb as one arrives.</summary>
    public void LightUp()
    {
        Init(true);
        AudioController.Play(LIT_SOUND);
        _flash.Active = true;
        _flash.Opacity = 1;
        _flash.FadeTo(0, 0.5f);
        _orb.PunchScale(new(0.25f), 0.35f, vibrato: 2);
    }
}
