/*
 * Fire stores a path and Update slides the node along it, with progress as the share covered: 0 at
 * the start, 1 at the end. Explode only clears isActive, so the node stays where it stopped and
 * can be fired again.
 */
namespace Dodozav.Battle.Trials;

/// <summary>A shot that flies straight to a point, and stops there or when its time is up.</summary>
public sealed class ProjectileA : Component
{
    private Vector3 start;
    private Vector3 end;
    private Vector3 heading;
    private float progress;
    private float timer;
    private bool isActive;

    public float movementSpeed { get; private set; } = 1;

    public float disappearAfterTime { get; init; } = 3;

    public bool GetIsActive() => isActive;

    public void Fire(Vector3 target, Vector3 spawnPosition, Vector3 direction, float speed)
    {
        // A shot still under way ignores further calls.
        if (!isActive)
        {
            (start, end, heading, movementSpeed) = (spawnPosition, target, direction.Normalized(), speed);
            (progress, timer, isActive) = (0, 0, true);
            Move();
        }
    }

    public void Move() => Node.Position = Vector3.Lerp(start, end, progress);

    public void MoveWithoutTargetHit() => Node.Position += heading * movementSpeed;

    public void Explode() => isActive = false;

    protected override void Update()
    {
        if (!isActive)
        {
            return;
        }

        float distance = Vector3.Distance(start, end);
        timer += Time.Delta;
        // Over 10 units at speed 5, progress grows by 0.5 a second and arrives after 2. The clamp
        // makes the test for exactly 1 work, and a path of no length counts as arrived instead of
        // dividing by zero.
        progress = distance > 0 ? Maths.Clamp01(progress + movementSpeed / distance * Time.Delta) : 1;
        Move();
        if (timer > disappearAfterTime || progress == 1)
        {
            Explode();
        }
    }
}
