// Soft patches on a plan of the ground round the eye. Red holds off the sun and green all light.
// With WHOLE, they are drawn on a wider plan that is kept, with no fading at its edges; COPY lays the part of that plan
// under this one, fading as the patches do.

#ifdef COPY
uniform vec4 offset; // from a pixel of this plan to the same spot on the kept one, in pixels; z: half this plan's width

#ifdef VERTEX
void main()
{
    vec2 at = vec2(gl_VertexID & 1, gl_VertexID >> 1) * 2.0;
    gl_Position = vec4(at * 2.0 - 1.0, 0.0, 1.0);
}

#else
uniform sampler2D picture;

void main()
{
    vec2 onMap = gl_FragCoord.xy / offset.z - 1.0;
    float rim = saturate((0.99 - max(abs(onMap.x), abs(onMap.y))) * 5.0);
    result = texelFetch(picture, ivec2(gl_FragCoord.xy) + ivec2(offset.xy), 0) * rim;
}
#endif

#else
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
#ifdef WHOLE
    float rim = 1.0;
#else
    float rim = saturate((0.99 - max(abs(onMap.x), abs(onMap.y))) * 5.0);
#endif
    result = vec4(strength * smoothstep(0.0, 1.0, (1.0 - outwards) * vec2(2.6, 1.7)) * rim, 0.0, 0.0);
}
#endif
#endif
