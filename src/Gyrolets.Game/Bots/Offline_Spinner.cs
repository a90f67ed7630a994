namespace Dodozav.Bots;

/// <summary>A bot's spinner. The speed that its template gives it is the bot's full health.</summary>
public sealed class Offline_Spinner : Spinner;
