namespace Cubby.Events;

/// <summary>The ticket match.</summary>
sealed class TicketMatchModel() : BaseModel<TicketMatchModel>("ticket_match")
{
    // TODO(events): its state and requests.
}
