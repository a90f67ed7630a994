namespace Gyrolets.Engine.Ui;

/// <summary>Chained steps that place an element in its parent. Each returns the element it was given.</summary>
public static class Placement
{
    extension<T>(T element) where T : Element
    {
        /// <summary>Puts the top left corner at a point of the parent, as read off a 1280x720 picture.</summary>
        public T At(float x, float y)
        {
            element.Anchor = Align.TopLeft;
            element.Pin ??= Align.Centre;
            return element.Moved(x, y);
        }

        public T At(float x, float y, float width, float height) => element.At(x, y).Sized(width, height);

        /// <summary>Makes an element placed with <c>At</c> follow an edge or corner of the window instead of its centre.</summary>
        public T Pinned(Vector2 place)
        {
            element.Pin = place;
            return element;
        }

        /// <summary>Joins a place of the element to the same place of its parent, and moves it from there.</summary>
        public T Docked(Vector2 place, float x = 0, float y = 0)
        {
            element.Anchor = place;
            element.Pin = null;
            return element.Moved(x, y);
        }

        public T Moved(float x, float y)
        {
            element.AnchoredPosition = new Vector2(x, y);
            return element;
        }

        /// <summary>Fixes the size; 0 leaves a side to the content.</summary>
        public T Sized(float width, float height) => element.Wide(width).High(height);

        public T Wide(float width) => element.Extent(0, 0, width);

        public T High(float height) => element.Extent(1, 0, height);

        public T Stretched(float inset = 0) => element.FullWidth(inset).FullHeight(inset);

        /// <summary>As wide as the parent; in a row, as what the others leave.</summary>
        public T FullWidth(float inset = 0) => element.Extent(0, 1, -2 * inset);

        public T FullHeight(float inset = 0) => element.Extent(1, 1, -2 * inset);

        public T Padded(float horizontal, float vertical)
        {
            element.Padding = new Vector2(horizontal, vertical);
            return element;
        }

        public T Pivoted(Vector2 place)
        {
            element.Pivot = place;
            return element;
        }

        public T Faded(float alpha = 0)
        {
            element.Alpha = alpha;
            return element;
        }

        /// <summary>Unseen and taking no input: the state from which most screens open.</summary>
        public T Closed()
        {
            element.TakesInput = false;
            return element.Faded();
        }

        public T Blocking()
        {
            element.Blocks = true;
            return element;
        }

        public T Masked()
        {
            element.Masks = true;
            return element;
        }

        private T Extent(int axis, float stretch, float size)
        {
            element.Stretch = element.Stretch.WithElement(axis, stretch);
            element.Size = element.Size.WithElement(axis, size);
            return element;
        }
    }
}
