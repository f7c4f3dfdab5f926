// Soft patches on a plan of the ground round the eye. Red holds off the sun and green all light.

varies vec2 across;
varies vec2 onMap;
flat varies vec2 strength;

#ifdef VERTEX
layout(location = 0) in vec4 centreAndStrength;
layout(location = 1) in vec4 halfAxes;

void main()
{
    across = quadCorner();
    strength = centreAndStrength.zw;
    onMap = centreAndStrength.xy + halfAxes.xy * across.x + halfAxes.zw * across.y;
    gl_Position = vec4(onMap, 0.0, 1.0);
}

#else

void main()
{
    float outwards = mix(length(across), max(abs(across.x), abs(across.y)), 0.3);
    float rim = saturate((0.99 - max(abs(onMap.x), abs(onMap.y))) * 5.0);
    result = vec4(strength * smoothstep(0.0, 1.0, (1.0 - outwards) * vec2(2.6, 1.7)) * rim, 0.0, 0.0);
}
#endif
