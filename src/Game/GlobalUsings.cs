global using System.Numerics;
global using Engine;
global using Engine.Audio;
global using Engine.Events;
global using Engine.Resources;
global using Engine.Scenes;
global using Engine.Routines;
global using Engine.Timing;
