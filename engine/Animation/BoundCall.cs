using Engine.Core;

namespace Engine.Animation;

/// <summary>A method resolved once on one behaviour, called later without looking it up again.</summary>
internal readonly record struct BoundCall(Behaviour Target, Action Action);
