using venmar.surface;

namespace game
{
    // What the game view needs of the game's form base before the core builds it.
    public abstract partial class MyFormBase
    {
        // A form's own look at a touch before the view's handlers; false consumes it. The base lets it through.
        public virtual bool OnTouchEvent(TouchEvent e) => true;
    }
}
