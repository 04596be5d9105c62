/*
 * Runs a countdown over the screen and tells its opener whether it reached the end. TryOpen
 * creates the sheet, picks the texts for a rewarded or a plain ad and shows the full time;
 * OnUpdate then advances the clock, the progress bar and the seconds left. At zero the closing
 * hint's place is taken by the finish button.
 */
namespace Quenvale.Platform;

/// <summary>A few seconds of advertising over the whole screen. It answers whether they were watched to the end.</summary>
public sealed class AdSheet : SystemSheet<bool>
{
    public const int Seconds = 5;

    private const int TextRewardIn = 10943;
    private const int TextRewardEarned = 10944;
    private const int TextBackIn = 10945;
    private const int TextThanks = 10946;
    private const int TextCollect = 10947;
    private const int TextContinue = 10948;
    private const int TextClosingForfeits = 10949;
    private const int TextCloseAnyTime = 10952;

    private bool _isRewarded;
    private float _elapsed;
    private int _secondsShown;

    // Bound by the template.
    public Label Status = null!;
    public Sprite Progress = null!;
    public Node WhilePlaying = null!;
    public Label CloseHint = null!;
    public Node FinishButton = null!;
    public Label FinishLabel = null!;

    /// <summary>
    /// Becomes true only once the full 5 seconds have passed, which the clamp in OnUpdate lets
    /// _elapsed reach exactly.
    /// </summary>
    protected override bool Dismissal => _elapsed >= Seconds;

    public static bool TryOpen(World world, bool isRewarded, Action<bool> onClosed)
    {
        if (TryOpen<AdSheet>(world, onClosed) is not { } sheet)
            return false;

        sheet._isRewarded = isRewarded;
        sheet.CloseHint.Text = TextManager.Instance.GetLocalText(isRewarded ? TextClosingForfeits : TextCloseAnyTime);
        sheet.FinishLabel.Text = TextManager.Instance.GetLocalText(isRewarded ? TextCollect : TextContinue);
        // Has to follow the setting of _isRewarded, which chooses the status text. It also sets
        // _secondsShown to 5, so the first frames do not write the same text again.
        sheet.ShowTimeLeft(Seconds);
        return true;
    }

    protected override void OnUpdate()
    {
        _elapsed = Math.Min(_elapsed + World.Clock.DeltaTime, Seconds);
        Progress.FillAmount = _elapsed / Seconds;
        // Rounded up, so that zero appears only at the very end: after 4.2 seconds the remaining
        // 0.8 still shows as 1.
        var left = (int)MathF.Ceiling(Seconds - _elapsed);
        // The text is formatted only when the whole second changes, not in every frame.
        if (left != _secondsShown)
            ShowTimeLeft(left);
        base.OnUpdate();
    }

    private void ShowTimeLeft(int seconds)
    {
        _secondsShown = seconds;
        var (playing, over) = _isRewarded ? (TextRewardIn, TextRewardEarned) : (TextBackIn, TextThanks);
        Status.Text = TextManager.Instance.FormatLocalText(seconds > 0 ? playing : over, seconds);
        WhilePlaying.SetActive(seconds > 0);
        FinishButton.SetActive(seconds == 0);
    }
}
