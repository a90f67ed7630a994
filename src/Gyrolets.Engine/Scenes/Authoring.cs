namespace Gyrolets.Engine.Scenes;

/// <summary>Chained steps for writing a scene as one expression. Each returns the object it was given.</summary>
public static class Authoring
{
    /// <summary>Hands the object out of the tree that it is written in, so that a component can refer to it.</summary>
    public static T As<T>(this T value, out T reference) where T : class => reference = value;

    extension<T>(T node) where T : Node
    {
        /// <summary>Adds children in order; a null is passed over, so that a child can be optional.</summary>
        public T Add(params IEnumerable<Node?> children)
        {
            foreach (var child in children)
            {
                child?.SetParent(node);
            }

            return node;
        }

        public T With(params ReadOnlySpan<Component> components)
        {
            foreach (var component in components)
            {
                node.AddComponent(component);
            }

            return node;
        }

        public T Named(string name)
        {
            node.Name = name;
            return node;
        }

        public T Tagged(string tag)
        {
            node.Tag = tag;
            return node;
        }

        public T Inactive()
        {
            node.SetActive(false);
            return node;
        }

        public T Placed(float x, float y, float z) => node.Placed(new Vector3(x, y, z));

        public T Placed(Vector3 position)
        {
            node.LocalPosition = position;
            return node;
        }

        public T Turned(float x, float y, float z)
        {
            node.LocalEuler = new Vector3(x, y, z);
            return node;
        }

        public T Scaled(float scale) => node.Scaled(scale, scale, scale);

        public T Scaled(float x, float y, float z = 1)
        {
            node.LocalScale = new Vector3(x, y, z);
            return node;
        }

        /// <summary>Runs once, at the object's first frame: the place to begin an ambient tween.</summary>
        public T WhenStarted(Action<T> action) => node.With(new Hook(started: () => action(node)));

        public T WhenEnabled(Action<T> action) => node.With(new Hook(enabled: () => action(node)));

        public T EveryFrame(Action<T> action) => node.With(new Hook(updated: () => action(node)));
    }

    private sealed class Hook(Action? enabled = null, Action? started = null, Action? updated = null) : Component
    {
        protected override void OnEnable() => enabled?.Invoke();

        protected override void Start() => started?.Invoke();

        protected override void Update() => updated?.Invoke();
    }
}
