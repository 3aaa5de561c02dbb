namespace Tornaby.Wire;

/// <summary>"checkForSubscriptionRenewal": asked once a period has run out on the device's clock; its answer is the subscription as the server holds it.</summary>
public sealed record SubscriptionRenewalRequest(string mockdata = "mockdata");
