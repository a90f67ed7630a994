namespace Dodozav.Scenes;

/// <summary>The components that keep the player's profile up to date in the lobby, the selection and the match.</summary>
public static class ProfileStores
{
    /// <summary>List it first in the scene: what follows reads the statics that it loads.</summary>
    public static Node Create() => Create(out _, out _);

    /// <param name="store">Tells of the locks that it reads.</param>
    /// <param name="experience">Tells when the level has been worked out.</param>
    public static Node Create(out FirebaseSaveLoad store, out XP_Levels experience) =>
        new Node("Profile")
            .Add(Widgets.Caption("").Named("Cloud balance").Inactive().As(out var cloudBalance))
            .With(store = new FirebaseSaveLoad { retrieveText = cloudBalance })
            .With(new GyroletStatusInfo())
            .With(experience = new XP_Levels())
            .With(new SolkarShieldFirebase())
            .With(new Gyrolet_Voridevavora_Firebase());
}
