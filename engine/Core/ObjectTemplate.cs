namespace Engine.Core;

/// <summary>A builder that makes a fresh object tree each time it is called.</summary>
public delegate SceneObject ObjectTemplate();
