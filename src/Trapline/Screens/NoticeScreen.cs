namespace Trapline.Screens;

/// <summary>
/// A small pop-up over whatever screen is showing (not enough diamonds, diamonds earned). The game only ever opens
/// one; each carries an OK button of its own that closes it.
/// </summary>
public class NoticeScreen : GameScreen
{
    public virtual void Close() => Hide();
}
