namespace Dodozav_DailyChallenges;

/// <summary>A challenge, named by its place in a list.</summary>
public sealed record Events_ChallengesList(int index);
