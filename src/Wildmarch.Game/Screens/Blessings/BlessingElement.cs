/*
 * Shows one blessing as a card and lets the player start it. Init binds the card to a config item
 * and calls SetContent, which draws the level first because the description is worked out from
 * _currentLevel. UpdateLevelContent ends in SetButton, which chooses between the free button, the
 * video button and the time left. Both buttons lead to StartBlessing, which grants through
 * BlessingGrants and goes back into UpdateLevelContent. BlessingsModal calls SetContent again when
 * a blessing ends or auto blessings move on.
 */
namespace Wildmarch.Screens.Blessings;

/// <summary>
/// One blessing: what it raises and by how much at its level, the stacks toward the next level, and the way to start
/// it (free the first time, then for a video) or the time it still runs.
/// </summary>
public sealed class BlessingElement : Widget
{
    private const float SLIDER_SECONDS = 0.2f;
    private const float FLASH_SECONDS = 0.25f;
    private const int SECONDS_PER_MINUTE = 60;

    /// <summary>The boost's own colour within the description.</summary>
    private const string VALUE_COLOR_HEX = "#2c8a3a";

    /// <summary>
    /// The alpha is zero here; the outline takes the colour at full alpha, and the fading is done
    /// through the widget's Opacity.
    /// </summary>
    private static readonly Color FlashColor = new(0.007843137f, 0.9607514f, 1f, 0f);

    private readonly Column _background;
    private readonly Image _icon = Kit.Icon(size: 96);
    private readonly Label _title = Kit.Body(size: 38).Left();
    private readonly Label _description = Kit.Paragraph(size: Theme.SmallText).Left();
    private readonly Label _infoTime = Kit.Caption();
    private readonly Label _level = Kit.Badge("", Theme.Orange);
    private readonly ProgressBar _slider = Kit.Bar();
    private readonly KitButton _free;
    private readonly KitButton _watchAds;
    private readonly Row _timeRemainPanel;
    private readonly TimeRemainElement _timeRemain = new();
    private readonly Widget _glowFx = new Widget().Fill().Hidden();
    private readonly Widget _shine;
    private BlessingsConfigItem? _config;
    /// <summary>
    /// Kept at 1 or more, here and in Init, because the bar's fill is divided by it: 0 stacks of 0
    /// would give no number at all.
    /// </summary>
    private int _requiredExpPerLevel = 1;
    private long _resetInterval;
    private int _maxLevel;
    private int _currentLevel;
    /// <summary>
    /// The level drawn last, or 0 before the first draw, so that the first look at a blessing
    /// doesn't pass for a change of level.
    /// </summary>
    private int _lastLevel;

    public BlessingElement()
    {
        _free = Kit.ConfirmButton("blessing_free").Small().OnPurchase(StartBlessing);
        _watchAds = Kit.AdButton("blessing_watch").Small().OnPurchase(OnClickWatchAds);
        _timeRemainPanel = _timeRemain.InPill().Hidden();
        _shine = new RarityShine().Fill().Hidden();
        _glowFx.Background(
            new Box(Color.Clear, Theme.Radius) { Outline = FlashColor with { A = 1 }, OutlineWidth = 12 }
        );
        _background = Kit.Card(
                Row(
                        Stack(_icon.Centered(), _level.Pin(Anchor.Bottom, 0, 14)).Size(120, 130),
                        Column(_title, _description, Row(_slider.Grow().Height(36), _infoTime).Gap(12)).Gap(6).Grow(),
                        Stack(_free, _watchAds, _timeRemainPanel).Width(230)
                    )
                    .Gap(16)
            )
            .Padding(18, 14);
        Add(Stack(_background, _shine, _glowFx));
        Active = false;
    }

    /// <summary>-1 until a blessing is shown.</summary>
    public int Id { get; private set; } = -1;

    public bool IsBlessingStat { get; private set; }

    private static LocalDataManager Local => DataManager.Local;

    /// <summary>
    /// A null config only hides the card and leaves the rest as it was. Otherwise all fields are
    /// set before SetContent, which reads them.
    /// </summary>
    public void Init(BlessingsConfigItem? config, BlessingsInfoConfigItem info)
    {
        if (config is null)
        {
            Active = false;
            return;
        }
        Active = true;
        _config = config;
        (_requiredExpPerLevel, _resetInterval, _maxLevel) = (
            Math.Max(1, info.RequiredExpPerLevel),
            info.ResetInterval,
            info.MaxLevel
        );
        Id = config.Id;
        IsBlessingStat = config.IsBlessingStat;
        this.Named($"blessing_{Id}");
        SetContent();
        PlayFxGlow();
    }

    /// <summary>
    /// Needs an Init with a config first, since the icon, title and description read _config
    /// without a check.
    /// </summary>
    public void SetContent()
    {
        UpdateLevelContent();
        LoadIcon();
        SetTextTitle();
        SetTextDescription();
        // Both numbers are whole, so a part of a minute is dropped: 1800 seconds read as 30, and
        // 90 as 1.
        _infoTime.Text = Tr("blessing_minutes", (_resetInterval / SECONDS_PER_MINUTE).ToString("F0"));
    }

    private void UpdateLevelContent()
    {
        _currentLevel = Local.GetBlessingLevel(Id);
        bool isMax = Local.IsMaxLevelBlessing(Id);
        // At the top level the stacks no longer matter: the bar is full and the badge takes the
        // config's highest level.
        if (isMax)
        {
            _level.Text = Tr("cell_level", _maxLevel);
            _slider.Caption.Text = Tr("max");
            _slider.FillTo(1, SLIDER_SECONDS);
        }
        else
        {
            // A new level changes the description too, so the whole card is drawn again.
            // SetContent comes back into this method, and _lastLevel must be set before that:
            // going from 2 to 3, the second pass finds 3 and 3 and carries on below, where
            // otherwise the two methods would call each other without end.
            if (_lastLevel > 0 && _lastLevel != _currentLevel)
            {
                _lastLevel = _currentLevel;
                PlayFxGlow();
                SetContent();
                return;
            }
            int stacks = Local.GetBlessingCurrentCount(Id);
            _slider.Caption.Text = $"{stacks}/{_requiredExpPerLevel}";
            // The cast keeps the fraction: 3 stacks of 4 fill 0.75 of the bar, where whole numbers
            // would give 0. Stacks beyond the need stop at a full bar.
            _slider.FillTo(Math.Min((float)stacks / _requiredExpPerLevel, 1), SLIDER_SECONDS);
            _level.Text = Tr("cell_level", _currentLevel);
        }
        _lastLevel = _currentLevel;
        SetButton(isMax);
    }

    /// <summary>
    /// IsBlessingStat decides which of the config's two buffs is read, here as in the title and the
    /// description.
    /// </summary>
    private void LoadIcon() =>
        _icon.Sprite = IsBlessingStat
            ? SpriteAssetsLoader.GetStatIcon(_config!.BuffStat.StatType)
            : SpriteAssetsLoader.GetResourceIcon(_config!.BuffResource.ResourceType, 0);

    private string TitleText =>
        IsBlessingStat
            ? Tr(_config!.BuffStat.StatType.GetNameKey())
            : Tr(_config!.BuffResource.ResourceType.ToSnakeCase());

    private void SetTextTitle() => _title.Text = TitleText;

    private void SetTextDescription()
    {
        var (value, modify) = IsBlessingStat
            ? (_config!.BuffStat.WithLevelBlessings(_currentLevel).StatValue, _config.BuffStat.StatModifyType)
            : (
                _config!.BuffResource.WithLevelBlessings(_currentLevel).BuffValue,
                _config.BuffResource.ResourceStatModifyType
            );
        // A BaseMultiply value is a share, so 0.15 shows as +15%, while 20 of another kind shows
        // as +20. F0 rounds both to whole numbers.
        bool share = modify == StatModifyType.BaseMultiply;
        string amount = $"<color={VALUE_COLOR_HEX}> +{(share ? value * 100 : value):F0}{(share ? "%" : "")}</color>";
        _description.Text = Tr("blessing_element_description", "\n" + TitleText, amount);
    }

    private void SetBackground()
    {
        // Available means running here: in that state SetButton shows the time left and
        // StartBlessing refuses another start.
        bool on = Local.IsBlessingAvailable(Id);
        _background.Background = on ? Theme.Card with { Fill = Theme.Yellow.Light } : Theme.Card;
        _shine.Active = on;
    }

    private void SetButton(bool isMax)
    {
        // All is switched off first, so the early return leaves neither button nor clock: at the
        // top level, or with auto blessings, nothing is left to start by hand.
        _free.Active = _watchAds.Active = false;
        CancelTimeRemain();
        SetBackground();
        if (isMax || Local.HasAutoBlessings)
            return;
        if (Local.IsBlessingAvailable(Id))
        {
            LoadTimeRemain();
            return;
        }
        // Level 1 without a stack is taken for a blessing never started. One stack at level 1, or
        // any higher level, brings the video button instead.
        bool neverStarted = _currentLevel == 1 && Local.GetBlessingCurrentCount(Id) == 0;
        (neverStarted ? _free : _watchAds).Active = true;
    }

    private void LoadTimeRemain()
    {
        long remain = Local.GetBlessingRemainingTime(Id);
        _timeRemainPanel.Active = remain >= 1;
        // SetTimeRemain takes the moment of the end, not a length, so the present time is added:
        // 90 seconds left at 1000 end at 1090.
        if (remain >= 1)
            _timeRemain.SetTimeRemain(remain + TimeManager.NowInSeconds);
    }

    private void CancelTimeRemain()
    {
        _timeRemainPanel.Active = false;
        _timeRemain.Cancel();
    }

    private void PlayFxGlow()
    {
        // A flash may still be running when the next begins, and two fades would pull at the same
        // opacity.
        _glowFx.KillTweens();
        _glowFx.Opacity = 0;
        _glowFx.Active = true;
        Flash().Forget();
    }

    private async Task Flash()
    {
        await _glowFx.FadeTo(1, FLASH_SECONDS);
        await _glowFx.FadeTo(0, FLASH_SECONDS);
        _glowFx.Active = false;
    }

    private void OnClickWatchAds() =>
        AdsHelper.ShowAdsWithInPopup(
            "blessings_ads",
            EarnSource.BlessingsAds,
            null,
            StartBlessing,
            () => ToastManager.ShowKey("ads_fail")
        );

    private void StartBlessing()
    {
        // Checked again at this point because a video takes time, and the blessing may have
        // started or reached its top level meanwhile.
        if (Local.IsBlessingAvailable(Id) || Local.IsMaxLevelBlessing(Id))
            return;
        BlessingGrants.TriggerBlessing(Id);
        UpdateLevelContent();
    }
}
