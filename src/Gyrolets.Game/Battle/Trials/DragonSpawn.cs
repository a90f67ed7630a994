/*
 * The owner's press goes through View.CallAll to SpawnEffectDragon, which OnCreate declares under
 * the same name. Start hides the effect, and since nothing here hides it again, a second press
 * leaves it as it is.
 */
namespace Dodozav.Battle.Trials;

/// <summary>Shows a dragon on every device, for good.</summary>
public sealed class DragonSpawn : ViewHolder
{
    public required Node dragonspawnEffect { get; init; }

    public required Node dragonSpawnButton { get; init; }

    public void OnSpawnButtonPress()
    {
        if (View.IsMine)
        {
            View.CallAll(nameof(SpawnEffectDragon));
        }
    }

    protected override void OnCreate() => View.Declare(nameof(SpawnEffectDragon), SpawnEffectDragon);

    protected override void Start()
    {
        dragonspawnEffect.SetActive(false);
        dragonSpawnButton.SetActive(View.IsMine);
    }

    private void SpawnEffectDragon() => dragonspawnEffect.SetActive(true);
}
