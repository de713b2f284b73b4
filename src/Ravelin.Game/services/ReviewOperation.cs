namespace Ravelin.Game.services;

/// <summary>A review request or launch under way: done, with its error code and (for a request without error) a ticket.</summary>
public sealed class ReviewOperation
{
    public bool isDone { get; private set; }
    public ReviewErrorCode error { get; private set; }
    public ReviewTicket? ticket { get; private set; }

    public void Complete(ReviewErrorCode code, ReviewTicket? result = null)
    {
        error = code;
        ticket = code == ReviewErrorCode.NoError ? result : null;
        isDone = true;
    }
}
