global using Gyrolets.Engine.Audio;
global using Gyrolets.Engine.Input;
global using Gyrolets.Engine.Physics;
global using Gyrolets.Engine.Rendering;
global using Gyrolets.Engine.Routines;
global using Gyrolets.Engine.Scenes;
global using Gyrolets.Engine.Tweening;
global using Routine = System.Collections.Generic.IEnumerator<Gyrolets.Engine.Routines.Wait>;
