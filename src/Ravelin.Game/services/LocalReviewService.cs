using System.Collections;
using Ravelin.Engine.Core;

namespace Ravelin.Game.services;

/// <summary>
/// The desktop's store review flow: a request hands out a ticket (or an error code), a launch with
/// that ticket shows our "Rate Ravelin" dialog and completes when it is closed. A launch without a
/// valid ticket completes with an error code; nothing here throws. Errors come from the settings.
/// </summary>
public sealed class LocalReviewService : Component
{
    public ReviewServiceSettings settings { get; set; } = new();
    public InAppMessagePopup? dialog { get; set; }

    public int stars { get; private set; }
    private readonly HashSet<Guid> issued = new();

    private static readonly InAppMessage RateMessage = new()
    {
        title = "Rate Ravelin",
        text = "How many stars would you give Ravelin? Your rating helps other puzzlers find the game.",
        buttons = [new InAppMessageButton { label = "RATE 5 STARS", action = "rate" }, new InAppMessageButton { label = "NOT NOW" }],
    };

    public ReviewOperation RequestReviewFlow()
    {
        var op = new ReviewOperation();
        StartSequence(NextFrame(() =>
        {
            if (settings.requestError != ReviewErrorCode.NoError) op.Complete(settings.requestError);
            else
            {
                var ticket = new ReviewTicket(Guid.NewGuid());
                issued.Add(ticket.id);
                op.Complete(ReviewErrorCode.NoError, ticket);
            }
        }));
        return op;
    }

    public ReviewOperation LaunchReviewFlow(ReviewTicket? ticket)
    {
        var op = new ReviewOperation();
        if (ticket == null || !issued.Remove(ticket.id)) op.Complete(ReviewErrorCode.InvalidRequest);
        else if (settings.launchError != ReviewErrorCode.NoError) op.Complete(settings.launchError);
        else if (dialog == null) op.Complete(ReviewErrorCode.InternalError);
        else dialog.Show(RateMessage, button =>
        {
            if (button.action != null) stars = 5;
            op.Complete(ReviewErrorCode.NoError);
        });
        return op;
    }

    private static IEnumerator NextFrame(Action answer)
    {
        yield return null;
        answer();
    }
}
