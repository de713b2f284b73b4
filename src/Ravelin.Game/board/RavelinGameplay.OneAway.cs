namespace Ravelin.Game.board;

public sealed partial class RavelinGameplay
{
    /// <summary>
    /// Says that the wrong guess was one word away: on the status line, or on the lives panel where
    /// it stands in the status line's place once the last row is being found.
    /// </summary>
    private void ShowOneAway()
    {
        statusText.ShowOneAway();
        if (lives.IsActive()) lives.ShowNotice(StatusText.ONE_AWAY_TEXT);
    }

    private void ClearOneAway()
    {
        if (!statusText.IsShowingOneAway()) return;
        statusText.SetStatusState(StatusState.Idle);
        lives.ClearNotice();
    }
}
