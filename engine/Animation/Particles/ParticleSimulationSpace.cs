namespace Pralinovia.Engine;

/// <summary>Whether live particles move with their system's object or stay where they were born.</summary>
public enum ParticleSimulationSpace
{
    /// <summary>Particles live in the object's space and follow it.</summary>
    Local = 0,

    /// <summary>Particles live in world space: a moving system leaves a trail.</summary>
    World = 1,
}
