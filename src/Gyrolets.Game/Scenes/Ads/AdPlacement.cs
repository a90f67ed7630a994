using Dodozav.Ads;

namespace Dodozav.Scenes;

/// <summary>What a scene that asks for ads must hold.</summary>
internal static class AdPlacement
{
    /// <summary>The first such scene also brings the mediation adapter, which stays for the rest of the run.</summary>
    public static Node Create() => new Node("Ads")
        .With(new AdsCountManager(), new AdmobManager().As(out var network), new DodozavAdsManager { admobManager = network })
        .Add(Services.World.Find<ApplovinManager>() is null ? new Node("Ad mediation").With(new ApplovinManager()) : null);
}
