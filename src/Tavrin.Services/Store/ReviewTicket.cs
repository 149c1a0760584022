namespace Tavrin.Services;

/// <summary>Leave to show the review form once. A store derives from it to carry what it needs.</summary>
public class ReviewTicket;
